namespace Marquee.Desktop.Rendering;

/// <summary>
/// What the world's surfaces asked of the renderer, summed over the frames drawn: draw calls, triangles and vertices.
/// Unlike frame times these do not depend on how busy the machine is, so a change to the drawing can be judged by them.
/// </summary>
internal sealed class GeometryCounts
{
    public long Frames { get; private set; }

    public long DrawCalls { get; private set; }

    public long Triangles { get; private set; }

    public long Vertices { get; private set; }

    public void Draw(int triangles, int vertices)
    {
        DrawCalls++;
        Triangles += triangles;
        Vertices += vertices;
    }

    public void FrameDrawn() => Frames++;
}
