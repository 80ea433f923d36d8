/*
 * Checks the triangle data behind drawn shapes: the built-in solids, the flat plane and quad, the
 * axis change from the game to Raylib, and the conversion of custom meshes. Each test builds a
 * mesh or matrix and judges it by its positions, corner indices and face normals. Facing is read
 * through FaceNormal, so the tests rest on its sign as much as on the builders. Nothing is shared
 * between the tests.
 */
using System.Numerics;
using Marquee.Desktop.Rendering;
using Marquee.Engine.Rendering;

namespace Marquee.Tests.Desktop;

public class GeometryTests
{
    /// <summary>
    /// The half sizes are the expected reach from the origin, not inputs: Build gets only the
    /// shape, the detail and whether corners are shared. The capsule is the one shape expected to
    /// reach 1 upwards, the others reach 0.5.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveMesh.Box, 0.5f, 0.5f, (int)ShapeDetail.Fine, false)]
    [InlineData(PrimitiveMesh.Box, 0.5f, 0.5f, (int)ShapeDetail.Fine, true)]
    [InlineData(PrimitiveMesh.Sphere, 0.5f, 0.5f, (int)ShapeDetail.Fine, false)]
    [InlineData(PrimitiveMesh.Sphere, 0.5f, 0.5f, (int)ShapeDetail.Fine, true)]
    [InlineData(PrimitiveMesh.Sphere, 0.5f, 0.5f, (int)ShapeDetail.Coarse, true)]
    [InlineData(PrimitiveMesh.Sphere, 0.5f, 0.5f, (int)ShapeDetail.Medium, false)]
    [InlineData(PrimitiveMesh.Cylinder, 0.5f, 0.5f, (int)ShapeDetail.Fine, false)]
    [InlineData(PrimitiveMesh.Cylinder, 0.5f, 0.5f, (int)ShapeDetail.Fine, true)]
    [InlineData(PrimitiveMesh.Cylinder, 0.5f, 0.5f, (int)ShapeDetail.Coarse, true)]
    [InlineData(PrimitiveMesh.Cylinder, 0.5f, 0.5f, (int)ShapeDetail.Medium, false)]
    [InlineData(PrimitiveMesh.Capsule, 0.5f, 1f, (int)ShapeDetail.Fine, false)]
    [InlineData(PrimitiveMesh.Capsule, 0.5f, 1f, (int)ShapeDetail.Fine, true)]
    [InlineData(PrimitiveMesh.Capsule, 0.5f, 1f, (int)ShapeDetail.Coarse, true)]
    [InlineData(PrimitiveMesh.Capsule, 0.5f, 1f, (int)ShapeDetail.Medium, false)]
    [InlineData(PrimitiveMesh.Cone, 0.5f, 0.5f, (int)ShapeDetail.Fine, false)]
    [InlineData(PrimitiveMesh.Cone, 0.5f, 0.5f, (int)ShapeDetail.Fine, true)]
    [InlineData(PrimitiveMesh.Cone, 0.5f, 0.5f, (int)ShapeDetail.Coarse, true)]
    [InlineData(PrimitiveMesh.Cone, 0.5f, 0.5f, (int)ShapeDetail.Medium, false)]
    public void Solid_shapes_are_closed_outward_facing_and_of_their_size(PrimitiveMesh shape, float halfWidth, float halfHeight, int detailLevel, bool shared)
    {
        var detail = (ShapeDetail)detailLevel;
        var mesh = PrimitiveGeometry.Build(shape, detail, shared);

        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            // The solids are convex and sit around the origin, so the mean of a triangle's corners
            // doubles as an outward direction. A zero or NaN normal fails as well, since the dot
            // product must be above 0.
            var centre = (mesh.Positions[mesh.Indices[t * 3]] + mesh.Positions[mesh.Indices[(t * 3) + 1]] + mesh.Positions[mesh.Indices[(t * 3) + 2]]) / 3f;
            Assert.True(Vector3.Dot(mesh.FaceNormal(t), centre) > 0, $"{shape} triangle {t} faces inwards");
        }

        // Folding absolute values gives the farthest reach on either side of the origin, so a
        // shape built off centre shows up as too large. For a half width of 0.5 the accepted reach
        // is 0.35 to 0.5001 when coarse and 0.425 to 0.5001 otherwise.
        var max = mesh.Positions.Aggregate(Vector3.Zero, (m, p) => Vector3.Max(m, Vector3.Abs(p)));
        // Round shapes are polygons, so across they reach a little less than their radius.
        Assert.InRange(max.X, halfWidth * (detail == ShapeDetail.Coarse ? 0.7f : 0.85f), halfWidth + 1e-4f);
        // Height gets no allowance for detail: the ends must lie at the full half height however
        // few sides the shape has.
        Assert.Equal(halfHeight, max.Y, 3);
        Assert.InRange(max.Z, halfWidth * (detail == ShapeDetail.Coarse ? 0.7f : 0.85f), halfWidth + 1e-4f);
        // Radius is the distance to the farthest corner, not the half width: a box with half sizes
        // of 0.5 has about 0.866.
        Assert.Equal(mesh.Positions.Max(p => p.Length()), mesh.Radius, 4);

        // Closed: with shared corners every edge is used by exactly two triangles, once in each direction.
        if (shared)
        {
            // Edges are kept as directed index pairs: corners 4, 7, 9 give (4,7), (7,9) and (9,4),
            // and the neighbour across the first holds (7,4). Unshared corners have indices of
            // their own, so the pairs would not meet.
            var edges = new HashSet<(int, int)>();
            for (var i = 0; i < mesh.Indices.Count; i += 3)
            {
                for (var e = 0; e < 3; e++)
                    Assert.True(edges.Add((mesh.Indices[i + e], mesh.Indices[i + ((e + 1) % 3)])), $"{shape}: an edge is used twice in one direction");
            }

            // A missing reverse pair means a hole or a neighbour wound the wrong way.
            Assert.All(edges, e => Assert.Contains((e.Item2, e.Item1), edges));
        }
    }

    [Fact]
    public void Plane_faces_up_and_quad_faces_the_camera_behind_it()
    {
        var plane = PrimitiveGeometry.Build(PrimitiveMesh.Plane);
        var quad = PrimitiveGeometry.Build(PrimitiveMesh.Quad);

        Assert.All(Enumerable.Range(0, plane.TriangleCount), t => Assert.Equal(Vector3.UnitY, plane.FaceNormal(t)));
        // Raylib's +Z is the game's -Z: the quad faces a camera that stands behind it and looks along the game's +Z.
        Assert.All(Enumerable.Range(0, quad.TriangleCount), t => Assert.Equal(Axes.ToRaylib(-Vector3.UnitZ), quad.FaceNormal(t)));
    }

    [Fact]
    public void Mirroring_a_placement_matches_mirroring_the_points_it_moves()
    {
        // With row vectors the left matrix acts first: scale, then turn, then move. Unequal scales
        // and three different angles keep a swapped axis or sign from cancelling out.
        var placement = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f) * Matrix4x4.CreateTranslation(1, 2, 5);
        var local = new Vector3(0.3f, -0.2f, 0.7f);

        var direct = Axes.ToRaylib(Vector3.Transform(local, placement));
        var mirrored = Vector3.Transform(Axes.ToRaylib(local), Axes.ToRaylib(placement));

        Assert.Equal(direct.X, mirrored.X, 4);
        Assert.Equal(direct.Y, mirrored.Y, 4);
        Assert.Equal(direct.Z, mirrored.Z, 4);
        // The determinant is 1 * 2 * 3 = 6 before mirroring. Mirroring on both sides keeps it at
        // 6, while on one side it would become -6 and turn triangles inside out.
        Assert.True(Axes.ToRaylib(placement).GetDeterminant() > 0, "a mirrored placement must keep its handedness");
    }

    [Fact]
    public void Custom_meshes_are_mirrored_with_their_winding_turned()
    {
        // One triangle facing -Z in the game (clockwise seen from a camera behind it).
        var mesh = new Mesh { vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], triangles = [0, 1, 2] };

        var data = CustomMeshes.Convert(mesh, out var problem);

        Assert.Null(problem);
        // Each corner has z = 0, so the mirror leaves the positions alone and only the corner
        // order can change the normal.
        Assert.Equal(Axes.ToRaylib(-Vector3.UnitZ), data!.FaceNormal(0));
    }

    /// <summary>
    /// Three vertices allow indices 0 to 2. The empty list needs a case of its own, because 0
    /// corners is a multiple of 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 5 }, "a triangle uses vertex 5 of 3")]
    [InlineData(new[] { 0, 1 }, "the mesh lists 2 triangle corners, not a multiple of 3")]
    [InlineData(new int[0], "the mesh has no triangles")]
    public void Broken_custom_meshes_are_refused_with_the_reason(int[] triangles, string reason)
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = triangles };

        Assert.Null(CustomMeshes.Convert(mesh, out var problem));
        Assert.Equal(reason, problem);
    }
}
