namespace DomeShot.Desktop.Rendering
{
    /// <summary>
    /// Orders a frame's draws into as few batches as the picture allows. A draw joins an earlier batch of the same
    /// key (texture and clip) when it overlaps nothing drawn between that batch and itself, so a button's label waits
    /// for the other labels while the buttons go together; a draw that overlaps stays behind what it overlaps, and
    /// one without bounds (<see cref="AddBarrier"/>) lets nothing pass it. Looks back a few batches only.
    /// Reuses its arrays: a steady frame allocates nothing.
    /// </summary>
    public sealed class BatchPlanner
    {
        public const int LookBack = 32;

        private struct Batch
        {
            public BatchKey Key;
            public bool Barrier;
            public float X0, Y0, X1, Y1;
            public int First, Last;
        }

        private Batch[] batches = new Batch[64];
        private int[] next = new int[256];
        private int[] order = new int[256];
        private int batchCount, commandCount;

        public int BatchCount => batchCount;

        public void Clear()
        {
            batchCount = 0;
            commandCount = 0;
        }

        /// <summary>Adds draw <paramref name="command"/> with its key and screen bounds.</summary>
        public void Add(int command, BatchKey key, float x0, float y0, float x1, float y1)
        {
            Grow(command);
            next[command] = -1;
            commandCount++;
            int stop = Math.Max(0, batchCount - LookBack);
            for (int b = batchCount - 1; b >= stop; b--)
            {
                ref Batch batch = ref batches[b];
                if (batch.Barrier) break;
                if (batch.Key.Equals(key))
                {
                    next[batch.Last] = command;
                    batch.Last = command;
                    batch.X0 = Math.Min(batch.X0, x0);
                    batch.Y0 = Math.Min(batch.Y0, y0);
                    batch.X1 = Math.Max(batch.X1, x1);
                    batch.Y1 = Math.Max(batch.Y1, y1);
                    return;
                }
                if (x0 < batch.X1 && batch.X0 < x1 && y0 < batch.Y1 && batch.Y0 < y1) break;
            }
            NewBatch(command, key, false, x0, y0, x1, y1);
        }

        /// <summary>Adds a draw whose bounds are not known: it keeps its place and nothing moves past it.</summary>
        public void AddBarrier(int command)
        {
            Grow(command);
            next[command] = -1;
            commandCount++;
            NewBatch(command, default, true, float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
        }

        /// <summary>
        /// The frame's batches in drawing order, by what they draw from ("char/rookie#123 12": twelve draws from a
        /// page of that group; "|" a barrier), for the report; allocates, so it is asked for once, at the end of a run.
        /// </summary>
        public string Describe()
        {
            var text = new System.Text.StringBuilder();
            for (int b = 0; b < batchCount; b++)
            {
                if (text.Length > 0) text.Append(", ");
                if (batches[b].Barrier)
                {
                    text.Append('|');
                    continue;
                }
                int count = 0;
                for (int c = batches[b].First; c >= 0; c = next[c]) count++;
                BatchKey key = batches[b].Key;
                // Pages of one group are told apart by a tag of their texture object.
                string name = key.Texture is Microsoft.Xna.Framework.Graphics.Texture2D t
                    ? (string.IsNullOrEmpty(t.Name) ? "loose" : t.Name) + "#" + (System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(t) % 1000)
                    : "text";
                text.Append(name).Append(' ').Append(count);
                if (key.ClipX != 0 || key.ClipY != 0) text.Append(" clipped");
            }
            return text.ToString();
        }

        /// <summary>The draws in the order to draw them.</summary>
        public ReadOnlySpan<int> Order()
        {
            if (order.Length < commandCount) order = new int[Math.Max(commandCount, order.Length * 2)];
            int n = 0;
            for (int b = 0; b < batchCount; b++)
                for (int c = batches[b].First; c >= 0; c = next[c])
                    order[n++] = c;
            return order.AsSpan(0, n);
        }

        private void NewBatch(int command, BatchKey key, bool barrier, float x0, float y0, float x1, float y1)
        {
            if (batchCount == batches.Length) Array.Resize(ref batches, batches.Length * 2);
            batches[batchCount++] = new Batch { Key = key, Barrier = barrier, X0 = x0, Y0 = y0, X1 = x1, Y1 = y1, First = command, Last = command };
        }

        private void Grow(int command)
        {
            if (command >= next.Length) Array.Resize(ref next, Math.Max(command + 1, next.Length * 2));
        }
    }

    /// <summary>What draws must share to go in one batch: the texture (or the fonts' atlas) and the clip rectangle.</summary>
    public readonly record struct BatchKey(object Texture, int ClipX, int ClipY, int ClipWidth, int ClipHeight);
}
