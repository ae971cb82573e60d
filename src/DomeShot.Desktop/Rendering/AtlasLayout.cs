namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// A picture to place: its size, the family it is drawn with, and the group its page is loaded with (pages
    /// hold one group only; items without a group all share one).
    /// </summary>
    public readonly record struct AtlasItem(string Family, int Width, int Height, string Group = null);

    /// <summary>
    /// Where one picture lands: its page (-1 when it is too big for any page and gets a texture of its own), the
    /// top left of its pixels, and how many copied edge pixels surround it on each side. A picture as wide as the
    /// page needs no copy at the sides: the sampler clamps to the page's edge by itself.
    /// </summary>
    public readonly record struct AtlasSlot(int Page, int X, int Y, int BorderLeft, int BorderTop, int BorderRight, int BorderBottom)
    {
        public const int Loose = -1;
    }

    /// <summary>
    /// Packs pictures onto pages family by family, so what is drawn together shares a texture: a family that fits
    /// on one page is never split (it goes on the first page with room for all of it), a bigger one fills pages
    /// of its own, and each page is as big as what it holds. Pages may grow taller than wide, so a group that
    /// fills more than a square (a ground's layers, the match's pictures, the UI) still draws from one texture.
    /// Within a page, pictures go tallest first as low on its skyline as they fit.
    /// </summary>
    public sealed class AtlasLayout
    {
        public const int Border = 1;
        public const int Gap = 1;
        private const int Pad = Border + Gap;

        private readonly int maxSize;
        private readonly int tallHeight;
        private readonly List<Skyline> pages = new();
        private readonly List<string> groups = new();

        private AtlasLayout(int maxSize, int tallHeight, int count)
        {
            this.maxSize = maxSize;
            this.tallHeight = Math.Max(maxSize, tallHeight);
            Slots = new AtlasSlot[count];
        }

        public AtlasSlot[] Slots { get; }
        public int PageCount => pages.Count;
        public (int Width, int Height) PageSize(int page) => (pages[page].UsedWidth, pages[page].UsedHeight);

        /// <summary>The group of what the page holds.</summary>
        public string PageGroup(int page) => groups[page];

        /// <param name="maxSize">The widest a page may be, and the tallest unless <paramref name="tallHeight"/> says more.</param>
        /// <param name="tallHeight">The tallest a page may be; as wide as it may be when 0.</param>
        public static AtlasLayout Pack(IReadOnlyList<AtlasItem> items, int maxSize, int tallHeight = 0)
        {
            var layout = new AtlasLayout(maxSize, tallHeight, items.Count);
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

            foreach (List<int> members in families)
            {
                members.Sort((a, b) =>
                {
                    int byHeight = items[b].Height.CompareTo(items[a].Height);
                    if (byHeight != 0) return byHeight;
                    int byWidth = items[b].Width.CompareTo(items[a].Width);
                    return byWidth != 0 ? byWidth : a.CompareTo(b);
                });
                if (!layout.PlaceWhole(items, members)) layout.PlaceAcross(items, members);
            }
            return layout;
        }

        // A picture as wide as the page sits against its left edge; every picture keeps its edge copies above and below.
        private bool FitsOnPage(int width, int height) => width > 0 && height > 0 && width <= maxSize && height + 2 * Pad <= tallHeight;

        private (int Left, int Right) HorizontalBorders(int width) =>
            width + 2 * Pad <= maxSize ? (Border, Border) : (0, Math.Min(Border, maxSize - width));

        private int CellWidth(int width)
        {
            (int l, int r) = HorizontalBorders(width);
            return Math.Min(maxSize, width + l + r + (l > 0 ? 2 * Gap : 0));
        }

        private static int CellHeight(int height) => height + 2 * Pad;

        /// <summary>Puts the whole family on the first page (or a fresh one) that takes all of it; false when none can.</summary>
        private bool PlaceWhole(IReadOnlyList<AtlasItem> items, List<int> members)
        {
            string group = items[members[0]].Group ?? string.Empty;
            for (int p = 0; p <= pages.Count; p++)
            {
                if (p < pages.Count && groups[p] != group) continue;
                Skyline page = p < pages.Count ? pages[p].Copy() : new Skyline(maxSize, tallHeight);
                var cells = new (int X, int Y)[members.Count];
                bool all = true;
                for (int k = 0; k < members.Count && all; k++)
                    all = page.TryPlace(CellWidth(items[members[k]].Width), CellHeight(items[members[k]].Height), out cells[k]);
                if (!all) continue;
                if (p < pages.Count) pages[p] = page;
                else AddPage(page, group);
                for (int k = 0; k < members.Count; k++) Settle(items, members[k], p, cells[k]);
                return true;
            }
            return false;
        }

        /// <summary>A family too big for one page fills fresh pages, one after another.</summary>
        private void PlaceAcross(IReadOnlyList<AtlasItem> items, List<int> members)
        {
            string group = items[members[0]].Group ?? string.Empty;
            int p = pages.Count;
            AddPage(new Skyline(maxSize, tallHeight), group);
            foreach (int i in members)
            {
                int w = CellWidth(items[i].Width), h = CellHeight(items[i].Height);
                if (!pages[p].TryPlace(w, h, out (int X, int Y) cell))
                {
                    p = pages.Count;
                    AddPage(new Skyline(maxSize, tallHeight), group);
                    pages[p].TryPlace(w, h, out cell);
                }
                Settle(items, i, p, cell);
            }
        }

        private void AddPage(Skyline page, string group)
        {
            pages.Add(page);
            groups.Add(group);
        }

        private void Settle(IReadOnlyList<AtlasItem> items, int i, int page, (int X, int Y) cell)
        {
            (int l, int r) = HorizontalBorders(items[i].Width);
            int gx = l > 0 ? Gap : 0;
            Slots[i] = new AtlasSlot(page, cell.X + gx + l, cell.Y + Pad, l, Border, r, Border);
        }

        /// <summary>The top edge of what a page holds so far, as runs of equal height from left to right.</summary>
        private sealed class Skyline
        {
            private readonly int size;
            private readonly int height;
            private readonly List<(int X, int Y, int Width)> runs;

            public Skyline(int size, int height = 0)
            {
                this.size = size;
                this.height = height > 0 ? height : size;
                runs = new List<(int, int, int)> { (0, 0, size) };
            }

            private Skyline(int size, int height, List<(int, int, int)> runs)
            {
                this.size = size;
                this.height = height;
                this.runs = runs;
            }

            public int UsedWidth { get; private set; }
            public int UsedHeight { get; private set; }

            public Skyline Copy() => new(size, height, new List<(int, int, int)>(runs)) { UsedWidth = UsedWidth, UsedHeight = UsedHeight };

            /// <summary>Finds the lowest spot (then the leftmost) for a w x h cell and takes it.</summary>
            public bool TryPlace(int w, int h, out (int X, int Y) cell)
            {
                int best = -1, bestY = int.MaxValue;
                for (int i = 0; i < runs.Count; i++)
                {
                    int x = runs[i].X;
                    if (x + w > size) break;
                    int y = 0;
                    for (int j = i; j < runs.Count && runs[j].X < x + w; j++) y = Math.Max(y, runs[j].Y);
                    if (y + h <= height && y < bestY)
                    {
                        best = i;
                        bestY = y;
                    }
                }
                if (best < 0)
                {
                    cell = default;
                    return false;
                }
                cell = (runs[best].X, bestY);
                Raise(cell.X, w, bestY + h);
                UsedWidth = Math.Max(UsedWidth, cell.X + w);
                UsedHeight = Math.Max(UsedHeight, bestY + h);
                return true;
            }

            private void Raise(int x, int w, int top)
            {
                int end = x + w;
                var next = new List<(int X, int Y, int Width)>(runs.Count + 2);
                foreach ((int X, int Y, int Width) r in runs)
                {
                    int rEnd = r.X + r.Width;
                    if (rEnd <= x || r.X >= end)
                    {
                        next.Add(r);
                        continue;
                    }
                    if (r.X < x) next.Add((r.X, r.Y, x - r.X));
                    if (r.X <= x) next.Add((x, top, w));
                    if (rEnd > end) next.Add((end, r.Y, rEnd - end));
                }
                runs.Clear();
                foreach ((int X, int Y, int Width) r in next)
                {
                    if (runs.Count > 0 && runs[^1].Y == r.Y) runs[^1] = (runs[^1].X, r.Y, runs[^1].Width + r.Width);
                    else runs.Add(r);
                }
            }
        }
    }
}
