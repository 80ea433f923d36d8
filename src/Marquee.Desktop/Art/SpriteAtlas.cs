using System.Numerics;

namespace Marquee.Desktop.Art;

/// <summary>
/// The procedurally painted icon atlas: every sprite in its own cell, looked up by name (case ignored).
/// Pure pixels, so it is built and checked without a window; the renderer uploads <see cref="Pixels"/>.
/// </summary>
internal sealed class SpriteAtlas
{
    public const int Cell = 128;
    public const int Columns = 8;

    /// <summary>Pixels left clear around each sprite, so filtering never bleeds a neighbour in.</summary>
    private const int Padding = 4;

    private static readonly (string Name, Action<IconCanvas> Paint)[] Art =
    [
        (IconNames.Coin, IconArt.Coin), (IconNames.Ticket, IconArt.Ticket), (IconNames.FilmReel, IconArt.FilmReel),
        (IconNames.FilmCan, IconArt.FilmCan), (IconNames.Popcorn, IconArt.Popcorn), (IconNames.Soda, IconArt.Soda),
        (IconNames.Broom, IconArt.Broom), (IconNames.Lock, IconArt.Lock), (IconNames.Star, IconArt.Star),
        (IconNames.Camera, IconArt.Camera), (IconNames.Clapper, IconArt.Clapper), (IconNames.Arrow, SymbolArt.Arrow),
        (IconNames.Check, SymbolArt.Check), (IconNames.Cross, SymbolArt.Cross), (IconNames.Plus, SymbolArt.Plus),
        (IconNames.Clock, SymbolArt.Clock), (IconNames.Ad, SymbolArt.Ad), (IconNames.White, SymbolArt.White),
        (IconNames.Blob, SymbolArt.Blob), (IconNames.Circle, SymbolArt.Disc), (IconNames.Ring, SymbolArt.Outline),
        (IconNames.Rounded, SymbolArt.Rounded), (IconNames.Bolt, SymbolArt.Bolt),
    ];

    private readonly Dictionary<string, AtlasSprite> _sprites = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="reserveWidth">Width of a blank space kept below the icons (the font's glyphs go there).</param>
    /// <param name="reserveHeight">Height of that space.</param>
    /// <param name="icons">The icons already painted (<see cref="PaintIcons"/>); painted here when not given.</param>
    public SpriteAtlas(int reserveWidth = 0, int reserveHeight = 0, IconSheet? icons = null)
    {
        icons ??= PaintIcons();
        ReserveTop = icons.Height;
        Width = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(icons.Width, reserveWidth));
        Height = (int)BitOperations.RoundUpToPowerOf2((uint)(ReserveTop + Math.Max(0, reserveHeight)));
        Pixels = new byte[Width * Height * 4];
        for (var y = 0; y < icons.Height; y++)
            icons.Pixels.AsSpan(y * icons.Width * 4, icons.Width * 4).CopyTo(Pixels.AsSpan(y * Width * 4));
        var inner = Cell - (2 * Padding);
        for (var i = 0; i < Art.Length; i++)
        {
            var (name, _) = Art[i];
            var (x, y) = (CellLeft(i), CellTop(i));
            _sprites[name] = new AtlasSprite(name, x, y, inner, inner, UvOf(name, x, y, inner));
        }

        WhiteUv = _sprites[IconNames.White].Uv;
    }

    public int Width { get; }

    /// <summary>The first pixel row of the blank space below the icons.</summary>
    public int ReserveTop { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top, alpha not premultiplied.</summary>
    public byte[] Pixels { get; }

    /// <summary>Texture coordinates of a white spot: untextured drawing samples there.</summary>
    public Vector4 WhiteUv { get; }

    public IEnumerable<string> Names => _sprites.Keys;

    /// <summary>Paints every icon into a sheet of the atlas's icon rows.</summary>
    public static IconSheet PaintIcons()
    {
        var rows = (Art.Length + Columns - 1) / Columns;
        var art = new Action<IconCanvas>[Art.Length];
        for (var i = 0; i < Art.Length; i++)
            art[i] = Art[i].Paint;
        return new IconSheet(Columns * Cell, rows * Cell, Cell - (2 * Padding), Padding, art, Columns, Cell);
    }

    public bool TryGet(string name, out AtlasSprite sprite) => _sprites.TryGetValue(name, out sprite);

    /// <summary>Copies an RGBA image (rows from the top) into the space below the icons, at its left edge.</summary>
    public void CopyIntoReserve(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width > Width || ReserveTop + height > Height || rgba.Length < width * height * 4)
            throw new ArgumentException($"a {width}x{height} image does not fit the {Width}x{Height - ReserveTop} space below the icons");
        for (var y = 0; y < height; y++)
            rgba.Slice(y * width * 4, width * 4).CopyTo(Pixels.AsSpan(((ReserveTop + y) * Width) * 4));
    }

    private static int CellLeft(int index) => (index % Columns * Cell) + Padding;

    private static int CellTop(int index) => (index / Columns * Cell) + Padding;

    private Vector4 UvOf(string name, int x, int y, int size)
    {
        // The white square is sampled at its middle only, so its edges never soften a flat colour.
        if (name == IconNames.White)
            return new Vector4((x + (size / 2f) - 1) / Width, (y + (size / 2f) - 1) / Height, 2f / Width, 2f / Height);
        return new Vector4((float)x / Width, (float)y / Height, (float)size / Width, (float)size / Height);
    }

}
