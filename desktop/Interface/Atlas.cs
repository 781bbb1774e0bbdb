using Raylib_cs;
using SkiaSharp;

namespace Tillhaven.Desktop;

/// <summary>
/// The one texture that holds every sprite and glyph in use, premultiplied and packed on shelves. When it is full it
/// starts again empty, so its memory is bounded; it grows only if what is in use at one time does not fit: first to
/// twice as tall, which makes room for as many shelves again for a third of what twice each way would add, then to
/// twice as wide.
/// </summary>
/// <param name="emptying">Called before it starts again, while what it holds can still be drawn.</param>
internal sealed unsafe class Atlas(Action emptying) : IDisposable
{
    /// <summary>Two of the largest fit side by side with their gutters, and two such rows one above another.</summary>
    public const int LargestPicture = FirstSide / 2 - 2 * Gutter;

    private const int FirstSide = 2048;
    private const int LastSide = 4096;
    private const int ShelfStep = 8;
    private const float MostHeadroom = 1.5f;
    private const int CrowdedWithinFrames = 60;

    // A clear border, so that filtering never reaches a neighbour.
    private const int Gutter = 1;

    private readonly Dictionary<PatchKey, Patch> _patches = [];
    private readonly List<Shelf> _shelves = [];
    private Texture2D _texture = CreateTexture(FirstSide, FirstSide);
    private int _emptiedAtFrame = -CrowdedWithinFrames;

    public bool TryFind(in PatchKey key, out Patch patch) => _patches.TryGetValue(key, out patch);

    /// <summary>Adds what <paramref name="draw"/> draws within these bounds (whole pixels, y down).</summary>
    public Patch Add<TState>(in PatchKey key, SKRectI bounds, TState state, Action<SKCanvas, TState> draw)
    {
        var padded = SKRectI.Inflate(bounds, Gutter, Gutter);
        using var bitmap = new SKBitmap(padded.Width, padded.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-padded.Left, -padded.Top);
            draw(canvas, state);
        }

        var (x, y) = Reserve(padded.Width, padded.Height);
        Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, padded.Width, padded.Height), (void*)bitmap.GetPixels());
        var bottomLeft = new Vector2(x + Gutter, y + Gutter + bounds.Height);
        var topRight = bottomLeft + new Vector2(bounds.Width, -bounds.Height);
        return _patches[key] = new Patch(
            _texture.Id,
            new Rect(bottomLeft / Size, topRight / Size),
            new Rect(new Vector2(bounds.Left, -bounds.Bottom), new Vector2(bounds.Right, -bounds.Top)));
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private Vector2 Size => new(_texture.Width, _texture.Height);

    private static Texture2D CreateTexture(int width, int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint id = Rlgl.LoadTexture(null, width, height, format, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        bool hasRoomForAShelf = _shelves.Sum(shelf => shelf.Height) + height <= _texture.Height;

        // A shelf for each height would use the texture up while most of it is still bare.
        float tallest = hasRoomForAShelf ? height * MostHeadroom : _texture.Height;
        var shelf = _shelves
            .Where(shelf => shelf.Height >= height && shelf.Height <= tallest && shelf.Used + width <= _texture.Width)
            .MinBy(shelf => shelf.Height);
        if (shelf == null)
        {
            if (!hasRoomForAShelf)
                Empty();

            _shelves.Add(shelf = new Shelf(_shelves.Sum(shelf => shelf.Height), height));
        }

        shelf.Used += width;
        return (shelf.Used - width, shelf.Top);
    }

    private void Empty()
    {
        emptying();
        _patches.Clear();
        _shelves.Clear();
        if (Time.Frame - _emptiedAtFrame < CrowdedWithinFrames && _texture.Width < LastSide)
        {
            var (width, height) = _texture.Height == _texture.Width
                ? (_texture.Width, 2 * _texture.Height)
                : (2 * _texture.Width, _texture.Height);
            Raylib.UnloadTexture(_texture);
            _texture = CreateTexture(width, height);
        }

        _emptiedAtFrame = Time.Frame;
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
