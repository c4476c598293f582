using SkiaSharp;

namespace Hokm.Engine;

/// <summary>Pictures packed side by side into a few large textures. A software OpenGL spends far longer on each draw call
/// and each texture it binds than on the pixels of a small picture, and Skia draws many pictures of one texture at once.</summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;

    /// <summary>The tallest picture that is packed: taller ones would leave most of a shelf empty.</summary>
    public const int TallestPicture = 256;

    // Shelves come in these steps of height, so that pictures of nearly the same height share one.
    private const int Step = 8;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly List<Page> pages = [];
    private readonly List<Slot> freed = [];

    /// <summary>Copies a picture into a page, or answers null when it does not fit one.</summary>
    public Slot? Place(GRContext context, SKImage picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        if (width > PageSize || height > TallestPicture)
            return null;
        var slot = pages.Where(page => page.Context == context).Select(page => page.Take(width, height)).FirstOrDefault(s => s is not null);
        if (slot is null)
        {
            if (SKSurface.Create(context, true, new SKImageInfo(PageSize, PageSize, SKColorType.Rgba8888, SKAlphaType.Premul))
                is not { } surface)
            {
                return null;
            }
            surface.Canvas.Clear(SKColors.Transparent);
            var page = new Page(context, surface);
            pages.Add(page);
            slot = page.Take(width, height);
        }
        slot?.Page.Write(picture, slot.Area);
        return slot;
    }

    /// <summary>Gives a slot up. Its room is used again only from the next frame, once what was drawn from it has gone.</summary>
    public void Free(Slot slot) => freed.Add(slot);

    /// <summary>Makes the room of the slots given up before this frame free again, and lets go of pages left empty.</summary>
    public void BeginFrame()
    {
        foreach (var slot in freed)
            slot.Page.Give(slot);
        freed.Clear();
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].IsEmpty)
            {
                pages[i].Dispose();
                pages.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var page in pages)
            page.Dispose();
        pages.Clear();
        freed.Clear();
    }

    /// <summary>Where a picture lies in a page.</summary>
    internal sealed class Slot(Page page, SKRectI area, Shelf shelf)
    {
        public Page Page { get; } = page;
        public SKRectI Area { get; } = area;
        public Shelf Shelf { get; } = shelf;
    }

    /// <summary>A row of a page, as tall as its tallest picture may be.</summary>
    internal sealed class Shelf(int top, int height)
    {
        public int Top { get; } = top;
        public int Height { get; } = height;

        /// <summary>The free stretches, from left to right.</summary>
        public List<(int Left, int Width)> Free { get; } = [(0, PageSize)];
    }

    /// <summary>One large texture, and how its room is shared out.</summary>
    internal sealed class Page(GRContext context, SKSurface surface) : IDisposable
    {
        private readonly List<Shelf> shelves = [];
        private SKImage? image;
        private int used;
        private int count;

        public GRContext Context { get; } = context;
        public bool IsEmpty => count == 0;

        /// <summary>The page as it is now. It is made anew after each write, since Skia would otherwise copy the whole page
        /// to keep an older picture of it unchanged.</summary>
        public SKImage Image => image ??= surface.Snapshot();

        public Slot? Take(int width, int height)
        {
            foreach (var shelf in shelves)
            {
                if (shelf.Height < height || shelf.Height > height + (height / 4) + Step)
                    continue;
                for (var i = 0; i < shelf.Free.Count; i++)
                {
                    var (left, room) = shelf.Free[i];
                    if (room < width)
                        continue;
                    if (room == width)
                        shelf.Free.RemoveAt(i);
                    else
                        shelf.Free[i] = (left + width, room - width);
                    count++;
                    return new Slot(this, SKRectI.Create(left, shelf.Top, width, height), shelf);
                }
            }
            var rounded = (height + Step - 1) / Step * Step;
            if (used + rounded > PageSize)
                return null;
            var added = new Shelf(used, rounded);
            shelves.Add(added);
            used += rounded;
            return Take(width, height);
        }

        public void Give(Slot slot)
        {
            var free = slot.Shelf.Free;
            var (left, width) = (slot.Area.Left, slot.Area.Width);
            var at = 0;
            while (at < free.Count && free[at].Left < left)
                at++;
            free.Insert(at, (left, width));

            // Stretches that touch become one again, or the shelf would end up in pieces too small to use.
            if (at + 1 < free.Count && free[at].Left + free[at].Width == free[at + 1].Left)
            {
                free[at] = (free[at].Left, free[at].Width + free[at + 1].Width);
                free.RemoveAt(at + 1);
            }
            if (at > 0 && free[at - 1].Left + free[at - 1].Width == free[at].Left)
            {
                free[at - 1] = (free[at - 1].Left, free[at - 1].Width + free[at].Width);
                free.RemoveAt(at);
            }
            count--;

            // Shelves left empty at the bottom of the page give their room back for pictures of another height.
            while (shelves.Count > 0 && shelves[^1].Free is [(0, PageSize)])
            {
                used -= shelves[^1].Height;
                shelves.RemoveAt(shelves.Count - 1);
            }
        }

        public void Write(SKImage picture, SKRectI area)
        {
            image?.Dispose();
            image = null;
            surface.Canvas.DrawImage(picture, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Nearest), Copy);
        }

        public void Dispose()
        {
            image?.Dispose();
            surface.Dispose();
        }
    }
}
