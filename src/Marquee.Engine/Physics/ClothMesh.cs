/*
 * Keeps a cloth's grid of particles drawable as a triangle mesh. Create lays out the vertices, uvs
 * and triangles for a fixed grid size, and Write then overwrites only positions and normals in
 * place, so it needs the same columns and rows. Both index row by row, as r * columns + c.
 */
using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Engine.Physics;

/// <summary>The triangle grid that draws a cloth, facing -Z at rest, rewritten in the object's space each step.</summary>
internal static class ClothMesh
{
    /// <summary>
    /// Needs at least 2 columns and 2 rows, or the uv division becomes 0 / 0. The rest array is
    /// cloned so that Write cannot alter it.
    /// </summary>
    public static Mesh Create(int columns, int rows, Vector3[] rest)
    {
        var mesh = new Mesh
        {
            vertices = (Vector3[])rest.Clone(),
            normals = new Vector3[rest.Length],
            uvs = new Vector2[rest.Length],
            triangles = new int[(columns - 1) * (rows - 1) * 6],
        };
        var t = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var i = (r * columns) + c;
                mesh.normals[i] = -Vector3.UnitZ;
                mesh.uvs[i] = new Vector2((float)c / (columns - 1), 1f - ((float)r / (rows - 1)));
                // The last row and column start no cell: 3 by 3 particles give 4 cells and 24
                // indices.
                if (r + 1 == rows || c + 1 == columns)
                    continue;
                var topLeft = i;
                var topRight = i + 1;
                var bottomLeft = i + columns;
                var bottomRight = bottomLeft + 1;
                mesh.triangles[t++] = bottomLeft;
                mesh.triangles[t++] = bottomRight;
                mesh.triangles[t++] = topRight;
                mesh.triangles[t++] = bottomLeft;
                mesh.triangles[t++] = topRight;
                mesh.triangles[t++] = topLeft;
            }
        }

        return mesh;
    }

    /// <summary>Copies the particles into the mesh in the object's space (<paramref name="toLocal"/>) and refreshes the normals.</summary>
    public static void Write(Mesh mesh, Vector3[] world, int columns, int rows, Matrix4x4 toLocal)
    {
        var vertices = mesh.vertices;
        for (var i = 0; i < world.Length; i++)
            vertices[i] = Vector3.Transform(world[i], toLocal);
        // Runs after every vertex is transformed, because each normal reads neighbours on both
        // sides.
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // Clamping makes edge particles use themselves as the missing neighbour. With
                // across +X and down -Y, the cross product gives -Z.
                var across = vertices[(r * columns) + Math.Min(c + 1, columns - 1)] - vertices[(r * columns) + Math.Max(c - 1, 0)];
                var down = vertices[(Math.Min(r + 1, rows - 1) * columns) + c] - vertices[(Math.Max(r - 1, 0) * columns) + c];
                var normal = Vector3.Cross(across, down);
                mesh.normals[(r * columns) + c] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -Vector3.UnitZ;
            }
        }

        mesh.MarkChanged();
    }
}
