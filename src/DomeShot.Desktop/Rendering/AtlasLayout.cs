namespace DomeShot.Desktop.Rendering
{
    /// <summary>A picture to place: its size and the family it is drawn with.</summary>
    public readonly record struct AtlasItem(string Family, int Width, int Height);

    /// <summary>
    /// Where one picture lands: its page (-1 when it is too big for any page and gets a texture of its own), the
    /// top left of its pixels, and how many copied edge pixels surround it on each side. A picture that touches a
    /// page edge needs no copy there: the sampler clamps to that edge by itself.
    /// </summary>
    public readonly record struct AtlasSlot(int Page, int X, int Y, int BorderLeft, int BorderTop, int BorderRight, int BorderBottom)
    {
        public const int Loose = -1;
    }

    /// <summary>
    /// Packs pictures onto pages family by family, so what is drawn together shares a texture: pictures are
    /// shelved by height within their family, a family that fits on one page is never split (it goes on the
    /// first page with room for it), and each page is as big as what it holds.
    /// </summary>
    public sealed class AtlasLayout
    {
        public const int Border = 1;
        public const int Gap = 1;
        private const int Pad = Border + Gap;

        private readonly int maxSize;
        private readonly List<(int Width, int Height)> pages = new();

        private AtlasLayout(int maxSize, int count)
        {
            this.maxSize = maxSize;
            Slots = new AtlasSlot[count];
        }

        public AtlasSlot[] Slots { get; }
        public int PageCount => pages.Count;
        public (int Width, int Height) PageSize(int page) => pages[page];

        public static AtlasLayout Pack(IReadOnlyList<AtlasItem> items, int maxSize)
        {
            var layout = new AtlasLayout(maxSize, items.Count);
            var families = new List<List<int>>();
            var byName = new Dictionary<string, List<int>>(StringComparer.Ordinal);
            for (int i = 0; i < items.Count; i++)
            {
                AtlasItem item = items[i];
                if (!layout.FitsOnPage(item.Width, item.Height))
                {
                    layout.Slots[i] = new AtlasSlot(AtlasSlot.Loose, 0, 0, 0, 0, 0, 0);
                    continue;
                }
                string family = item.Family ?? string.Empty;
                if (!byName.TryGetValue(family, out List<int> members))
                {
                    members = new List<int>();
                    byName.Add(family, members);
                    families.Add(members);
                }
                members.Add(i);
            }

            var open = new List<int>(); // how far down each page is filled
            foreach (List<int> members in families)
            {
                List<Shelf> shelves = layout.Shelve(items, members);
                int height = 0;
                foreach (Shelf s in shelves) height += s.Height;
                int page = -1;
                for (int p = 0; p < open.Count && page < 0; p++)
                    if (open[p] + height <= maxSize) page = p;
                if (page < 0) page = layout.NewPage(open);
                foreach (Shelf shelf in shelves)
                {
                    if (open[page] + shelf.Height > maxSize) page = layout.NewPage(open);
                    layout.Settle(items, shelf, page, open[page]);
                    open[page] += shelf.Height;
                    layout.pages[page] = (Math.Max(layout.pages[page].Width, shelf.Width), open[page]);
                }
            }
            return layout;
        }

        // A picture as wide as the page sits against its left edge; every picture keeps its edge copies above and below.
        private bool FitsOnPage(int width, int height) => width > 0 && height > 0 && width <= maxSize && height + 2 * Pad <= maxSize;

        private int NewPage(List<int> open)
        {
            open.Add(0);
            pages.Add((0, 0));
            return pages.Count - 1;
        }

        private sealed class Shelf
        {
            public readonly List<int> Members = new();
            public int Width;
            public int Height;
        }

        private (int Left, int Right) HorizontalBorders(int width) =>
            width + 2 * Pad <= maxSize ? (Border, Border) : (0, Math.Min(Border, maxSize - width));

        private int CellWidth(int width)
        {
            (int l, int r) = HorizontalBorders(width);
            return Math.Min(maxSize, width + l + r + (l > 0 ? 2 * Gap : 0));
        }

        private static int CellHeight(int height) => height + 2 * Pad;

        /// <summary>The family's pictures on shelves, tallest first, each shelf as wide as the page allows.</summary>
        private List<Shelf> Shelve(IReadOnlyList<AtlasItem> items, List<int> members)
        {
            var sorted = new List<int>(members);
            sorted.Sort((a, b) =>
            {
                int byHeight = items[b].Height.CompareTo(items[a].Height);
                if (byHeight != 0) return byHeight;
                int byWidth = items[b].Width.CompareTo(items[a].Width);
                return byWidth != 0 ? byWidth : a.CompareTo(b);
            });
            var shelves = new List<Shelf>();
            Shelf current = null;
            foreach (int i in sorted)
            {
                int w = CellWidth(items[i].Width), h = CellHeight(items[i].Height);
                if (current == null || current.Width + w > maxSize)
                {
                    current = new Shelf();
                    shelves.Add(current);
                }
                current.Members.Add(i);
                current.Width += w;
                current.Height = Math.Max(current.Height, h);
            }
            return shelves;
        }

        private void Settle(IReadOnlyList<AtlasItem> items, Shelf shelf, int page, int top)
        {
            int x = 0;
            foreach (int i in shelf.Members)
            {
                (int l, int r) = HorizontalBorders(items[i].Width);
                int gx = l > 0 ? Gap : 0;
                Slots[i] = new AtlasSlot(page, x + gx + l, top + Pad, l, Border, r, Border);
                x += CellWidth(items[i].Width);
            }
        }
    }
}
