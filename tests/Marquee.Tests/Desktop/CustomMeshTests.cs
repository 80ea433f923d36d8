/*
 * Checks when a converted mesh can be updated in place: Refresh must then give the same data as a
 * new conversion, and must return false when the mesh no longer fits.
 */
using System.Numerics;
using Marquee.Desktop.Rendering;
using Marquee.Engine.Rendering;

namespace Marquee.Tests.Desktop;

public sealed class CustomMeshTests
{
    [Fact]
    public void A_mesh_that_only_moves_its_corners_is_refreshed_in_place_and_one_that_changes_shape_is_not()
    {
        var mesh = new Mesh
        {
            vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One],
            uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One],
            triangles = [0, 1, 2, 1, 3, 2],
        };
        var data = CustomMeshes.Convert(mesh, out var problem)!;
        Assert.Null(problem);

        mesh.vertices[3] = new Vector3(2f, 2f, 2f);
        // Still six indices and four corners, so the existing data can be overwritten.
        mesh.triangles = [0, 1, 3, 1, 3, 2];
        Assert.True(CustomMeshes.Refresh(mesh, data));
        Assert.Equal(CustomMeshes.Convert(mesh, out _)!.Positions, data.Positions);
        Assert.Equal(CustomMeshes.Convert(mesh, out _)!.Indices, data.Indices);
        // The radius reaches the farthest corner from the origin, about 3.46 here.
        Assert.Equal(new Vector3(2f, 2f, 2f).Length(), data.Radius, 0.0001f);

        // Three indices no longer match six; the later index 9 points past the four corners.
        mesh.triangles = [0, 1, 2];
        Assert.False(CustomMeshes.Refresh(mesh, data));
        mesh.triangles = [0, 1, 9, 1, 3, 2];
        Assert.False(CustomMeshes.Refresh(mesh, data));
    }
}
