using Raylib_cs;

namespace Marquee.Desktop.Window;

/// <summary>
/// The off-screen picture a letterboxed frame is drawn into, the size of the game's view; made again when that size
/// changes, and shown in the window between black bars.
/// </summary>
internal sealed class LetterboxTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _made;

    /// <summary>Starts drawing into a picture of <paramref name="view"/>'s size.</summary>
    public void Begin(GameView view)
    {
        if (!_made || _texture.Texture.Width != view.Width || _texture.Texture.Height != view.Height)
        {
            Dispose();
            _texture = Raylib.LoadRenderTexture(view.Width, view.Height);
            _made = true;
        }

        Raylib.BeginTextureMode(_texture);
    }

    /// <summary>Ends the picture and puts it in the window at <paramref name="view"/>, the rest black.</summary>
    public void End(GameView view)
    {
        Raylib.EndTextureMode();
        Raylib.ClearBackground(Color.Black);

        // Render textures come out upside down: drawn with a negative height they stand right.
        var source = new Rectangle(0, 0, view.Width, -view.Height);
        var target = new Rectangle(view.X, view.Y, view.Width, view.Height);
        Raylib.DrawTexturePro(_texture.Texture, source, target, System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (!_made)
            return;
        Raylib.UnloadRenderTexture(_texture);
        _made = false;
    }
}
