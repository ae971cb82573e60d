/*
 * Turns a label's string into positioned runs grouped in lines, for one font, size and box. Update
 * is the entry point: it compares its inputs with the cached key, has Parse cut the string into
 * tokens and styles when the text or the rich flag differs, then calls Layout once, or repeatedly
 * to search for the largest size that fits. Layout places words with the help of BreakWord and
 * EndLine, and the getters read the result until the next Update. Parse must finish before Layout
 * starts, because both work in the one StringBuilder.
 */
using System.Globalization;
using System.Text;
using platform.engine;
using platform.render;

namespace platform.ui
{
    /// <summary>
    /// Breaks a string into lines for a text element: words wrap at spaces (a word wider than the line breaks
    /// between characters), explicit new lines are kept, and a few rich-text tags change the colour
    /// (&lt;color=#RRGGBB&gt; or a name), the alpha (&lt;alpha=#AA&gt;) and the size (&lt;size=80%&gt;, &lt;size=30&gt;);
    /// style tags (b, i, u, s) are dropped. The result is cached until an input changes, so laying out the same
    /// text again costs nothing and allocates nothing.
    /// </summary>
    internal sealed class TextLayout
    {
        private enum TokenKind : byte
        {
            Word,
            Space,
            NewLine,
        }

        /// <summary>
        /// Holds no widths, since those depend on the font size: Layout measures the same tokens
        /// again at each size it tries.
        /// </summary>
        private struct Token
        {
            public TokenKind Kind;
            public string Text;
            public int Style;
            public int Count;
            /// <summary>
            /// Set when only a tag separates this word from the one before, so no line may wrap
            /// between them: "ab&lt;b&gt;cd" gives "ab", then "cd" with this flag set.
            /// </summary>
            public bool JoinsPrevious;
        }

        internal struct Style
        {
            public bool HasColor;
            public Color Color;
            /// <summary>
            /// -1 while no alpha tag is in force; a tag yields a value from 0 to 1.
            /// </summary>
            public float Alpha;
            public float SizeScale;
            /// <summary>
            /// Above 0 it takes precedence over SizeScale; see SizeOf.
            /// </summary>
            public float AbsoluteSize;
        }

        internal struct Run
        {
            public string Text;
            public int Style;
            /// <summary>
            /// Measured from the start of the line, with a paragraph's leading spaces included.
            /// </summary>
            public float X;
            public float Width;
        }

        internal struct Line
        {
            /// <summary>
            /// Index into the run list that the lines share: this line owns FirstRun up to FirstRun
            /// + RunCount - 1. An empty line has a RunCount of 0.
            /// </summary>
            public int FirstRun;
            public int RunCount;
            public float Width;
            public float Height;
        }

        private readonly List<Token> tokens = new();
        private readonly List<Style> styles = new();
        private readonly List<Run> runs = new();
        private readonly List<Line> lines = new();
        /// <summary>
        /// Runs of the line still being filled. They wait here because EndLine can merge neighbours
        /// only once the line is complete.
        /// </summary>
        private readonly List<Run> pendingRuns = new();
        private readonly StringBuilder builder = new();

        /// <summary>
        /// Kept apart from the layout key so that a new width, font or size lays out the existing
        /// tokens without parsing again.
        /// </summary>
        private string parsedText;
        private bool parsedRich;

        // Inputs of the cached layout.
        private string keyText;
        private string keyFont;
        /// <summary>
        /// keySize is more than a cache key: SizeOf uses it as the reference for absolute tag sizes
        /// while best fit tries other sizes.
        /// </summary>
        private float keySize, keyMin, keyMax, keySpacing, keyWidth, keyHeight;
        private bool keyRich, keyWrap, keyBestFit;
        private ITextMeasurer keyMeasurer;
        private bool valid;

        public float FontSize { get; private set; }
        public float TotalHeight { get; private set; }
        public float MaxLineWidth { get; private set; }
        public bool BrokeWord { get; private set; }
        public int LineCount => lines.Count;
        public Line GetLine(int i) => lines[i];
        public Run GetRun(int i) => runs[i];
        public Style GetStyle(int i) => styles[i];

        /// <summary>Lays the text out unless the same inputs were laid out last time (an equal string counts as the same).</summary>
        public void Update(string text, bool rich, string font, float fontSize, bool wrap, float width, float height,
            bool bestFit, float minSize, float maxSize, float lineSpacing, ITextMeasurer measurer)
        {
            text ??= string.Empty;
            // An infinite width makes every "too wide" test fail, so only explicit new lines end a
            // line. It also keeps a changing box width from spoiling the cache when wrapping is
            // off.
            if (!wrap) width = float.PositiveInfinity;
            // Height matters only to Fits, so without best fit it is fixed at 0 and a change of
            // box height does not cause a new layout.
            if (!bestFit) height = 0f;
            if (valid && string.Equals(text, keyText, StringComparison.Ordinal) && rich == keyRich && font == keyFont && fontSize == keySize && wrap == keyWrap
                && width == keyWidth && height == keyHeight && bestFit == keyBestFit && minSize == keyMin && maxSize == keyMax
                && lineSpacing == keySpacing && ReferenceEquals(measurer, keyMeasurer))
                return;
            keyText = text; keyRich = rich; keyFont = font; keySize = fontSize; keyWrap = wrap; keyWidth = width;
            keyHeight = height; keyBestFit = bestFit; keyMin = minSize; keyMax = maxSize; keySpacing = lineSpacing;
            keyMeasurer = measurer;
            valid = true;

            if (!string.Equals(text, parsedText, StringComparison.Ordinal) || rich != parsedRich) Parse(text, rich);

            if (!bestFit)
            {
                Layout(font, fontSize, width, lineSpacing, measurer);
                return;
            }
            // Best fit is a binary search over whole sizes, at least 1, with the limits accepted
            // in either order. For 10 to 40 it tries 25; if that fits it goes on with 26 to 40 and
            // tries 33, otherwise with 10 to 24.
            int lo = Math.Max(1, (int)MathF.Floor(MathF.Min(minSize, maxSize)));
            int hi = Math.Max(lo, (int)MathF.Floor(MathF.Max(minSize, maxSize)));
            // Stays at the smallest size when none fits, so the text is then laid out at that size
            // and overflows.
            int best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                Layout(font, mid, width, lineSpacing, measurer);
                if (Fits(width, height))
                {
                    best = mid;
                    lo = mid + 1;
                }
                else
                {
                    hi = mid - 1;
                }
            }
            // The last size tried may be one that failed, so the winner is laid out again to leave
            // its runs and lines in the lists.
            Layout(font, best, width, lineSpacing, measurer);
        }

        /// <summary>
        /// Forces a new layout for unchanged inputs, for instance when the same measurer would now
        /// give other results. The tokens are kept, as they depend only on the text and the rich
        /// flag.
        /// </summary>
        public void Invalidate() => valid = false;

        /// <summary>
        /// A size that has to split a word counts as too large, even if the pieces fit the box. The
        /// 0.01 absorbs float rounding in the summed widths and heights.
        /// </summary>
        private bool Fits(float width, float height) =>
            !BrokeWord && TotalHeight <= height + 0.01f && MaxLineWidth <= width + 0.01f;

        // ---- parsing ----

        private void Parse(string text, bool rich)
        {
            parsedText = text;
            parsedRich = rich;
            tokens.Clear();
            styles.Clear();
            // Style 0 is the label's own look: no colour, no alpha, full size. A closing tag
            // without an opening one falls back to it.
            styles.Add(new Style { Alpha = -1f, SizeScale = 1f });
            int style = 0;
            colorStack.Clear();
            builder.Clear();
            bool joinNext = false;

            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (rich && c == '<')
                {
                    // A '<' that starts no known tag stays in the text as a plain character. In "1
                    // < 2 <b>" the first '<' reaches the only '>', its content " 2 <b" is refused,
                    // and the later "<b>" is still recognised on its own.
                    int close = text.IndexOf('>', i + 1);
                    if (close > i && TryApplyTag(text.AsSpan(i + 1, close - i - 1), ref style, colorStack))
                    {
                        // A style change inside a word splits it into pieces that still wrap as one word.
                        if (builder.Length > 0)
                        {
                            FlushWord(ref joinNext);
                            joinNext = true;
                        }
                        i = close;
                        continue;
                    }
                }
                // Dropping the carriage return makes "\r\n" count as one new line.
                if (c == '\r') continue;
                if (c == '\n')
                {
                    FlushWord(ref joinNext);
                    tokens.Add(new Token { Kind = TokenKind.NewLine, Style = style });
                    // FlushWord leaves the flag alone when the builder is empty, as in "ab</b>"
                    // followed by a new line or space, so it is cleared here to keep the next word
                    // from joining "ab".
                    joinNext = false;
                    continue;
                }
                if (c == ' ' || c == '\t')
                {
                    FlushWord(ref joinNext);
                    // A tab counts as four spaces. Neighbouring spaces of one style share a token:
                    // a space, a tab and a space give one token with a Count of 6.
                    int count = c == '\t' ? 4 : 1;
                    if (tokens.Count > 0 && tokens[^1].Kind == TokenKind.Space && tokens[^1].Style == style)
                    {
                        // Token is a struct, so the list hands out a copy that must be written
                        // back.
                        Token t = tokens[^1];
                        t.Count += count;
                        tokens[^1] = t;
                    }
                    else
                    {
                        tokens.Add(new Token { Kind = TokenKind.Space, Style = style, Count = count });
                    }
                    joinNext = false;
                    continue;
                }
                // The style is taken at the word's first character, because TryApplyTag has
                // already changed the current style by the time the finished word is flushed.
                if (builder.Length == 0) wordStyle = style;
                builder.Append(c);
            }
            FlushWord(ref joinNext);
        }

        private int wordStyle;
        /// <summary>
        /// Holds the full style in force before each opening colour or size tag. In
        /// "&lt;color=red&gt;a&lt;color=blue&gt;b&lt;/color&gt;c" the closing tag pops the red
        /// style, so "c" is red again.
        /// </summary>
        private readonly List<Style> colorStack = new();

        private void FlushWord(ref bool joinNext)
        {
            if (builder.Length == 0) return;
            tokens.Add(new Token { Kind = TokenKind.Word, Text = WholeTextOrCopy(), Style = wordStyle, JoinsPrevious = joinNext });
            builder.Clear();
            joinNext = false;
        }

        /// <summary>
        /// Both limits bound the cost of keeping words: at 128 entries the dictionary is emptied
        /// and starts again, and words over 64 characters are not kept, which also bounds the stack
        /// buffer below.
        /// </summary>
        private const int MaxKeptWords = 128;
        private const int MaxKeptWordLength = 64;
        private readonly Dictionary<string, string> keptWords = new();

        // A label that changes every frame (a count, a clock, "x3 combo") comes back to the same few words: the text
        // itself when it is one word or one run, else the word made the last time it was seen.
        private string WholeTextOrCopy()
        {
            // Returns the caller's own string when the builder holds exactly that text, so a
            // one-word label, or a one-style line with single spaces, needs no new string.
            if (builder.Equals(parsedText.AsSpan())) return parsedText;
            int length = builder.Length;
            if (length > MaxKeptWordLength) return builder.ToString();
            Span<char> chars = stackalloc char[length];
            builder.CopyTo(0, chars, length);
            var lookup = keptWords.GetAlternateLookup<ReadOnlySpan<char>>();
            if (lookup.TryGetValue(chars, out string kept)) return kept;
            if (keptWords.Count >= MaxKeptWords) keptWords.Clear();
            kept = new string(chars);
            keptWords.Add(kept, kept);
            return kept;
        }

        /// <summary>
        /// Returns false for a tag that is unknown or has a bad value, before style or stack is
        /// touched, so the caller can show it as text. Other than for b, i, u and s, an accepted
        /// tag appends a new style and moves the index to it; older entries stay unchanged because
        /// earlier tokens still point at them.
        /// </summary>
        private bool TryApplyTag(ReadOnlySpan<char> tag, ref int style, List<Style> stack)
        {
            tag = tag.Trim();
            if (tag.Length == 0) return false;
            Style current = styles[style];
            Style next = current;
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase)
                || tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase)
                || tag.Equals("u", StringComparison.OrdinalIgnoreCase) || tag.Equals("/u", StringComparison.OrdinalIgnoreCase)
                || tag.Equals("s", StringComparison.OrdinalIgnoreCase) || tag.Equals("/s", StringComparison.OrdinalIgnoreCase))
                return true;
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryParseColor(tag[6..].Trim().Trim('"'), out Color color)) return false;
                stack.Add(current);
                next.HasColor = true;
                next.Color = color;
            }
            else if (tag.StartsWith("alpha=", StringComparison.OrdinalIgnoreCase))
            {
                // The value is hexadecimal with or without '#': "80" is 128, and 128 / 255 gives
                // about 0.5. A result above 1, as from "1FF", is clamped. Alpha does not use the
                // stack; "/alpha" simply goes back to -1.
                ReadOnlySpan<char> v = tag[6..].Trim().TrimStart('#');
                if (!int.TryParse(v, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int a)) return false;
                next.Alpha = Mathf.Clamp01(a / 255f);
            }
            else if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
            {
                ReadOnlySpan<char> v = tag[5..].Trim();
                bool percent = v.EndsWith("%");
                if (percent) v = v[..^1];
                if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || size <= 0f) return false;
                stack.Add(current);
                // A percentage is relative to the label's size, not to an enclosing size tag, so
                // 50% inside 50% is still 50%. AbsoluteSize is zeroed because SizeOf would
                // otherwise prefer it.
                if (percent)
                {
                    next.SizeScale = size / 100f;
                    next.AbsoluteSize = 0f;
                }
                else
                {
                    next.AbsoluteSize = size;
                }
            }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) || tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                // Only the fields that belong to the closing tag are copied back, so "/color"
                // leaves the current size and alpha as they are.
                Style restored = stack.Count > 0 ? stack[^1] : styles[0];
                if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
                if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                {
                    next.HasColor = restored.HasColor;
                    next.Color = restored.Color;
                }
                else
                {
                    next.SizeScale = restored.SizeScale;
                    next.AbsoluteSize = restored.AbsoluteSize;
                }
            }
            else if (tag.Equals("/alpha", StringComparison.OrdinalIgnoreCase))
            {
                next.Alpha = -1f;
            }
            else
            {
                return false;
            }
            styles.Add(next);
            style = styles.Count - 1;
            return true;
        }

        private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
        {
            if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value.ToString(), out color);
            color = Color.White;
            switch (value.ToString().ToLowerInvariant())
            {
                case "white": color = Color.White; return true;
                case "black": color = Color.Black; return true;
                case "red": color = Color.Red; return true;
                case "green": color = Color.Green; return true;
                case "blue": color = Color.Blue; return true;
                case "yellow": color = Color.Yellow; return true;
                case "orange": color = new Color(1f, 0.5f, 0f); return true;
                case "purple": color = new Color(0.63f, 0.13f, 0.94f); return true;
                case "grey":
                case "gray": color = Color.Gray; return true;
                default: return false;
            }
        }

        // ---- layout ----

        private float SizeOf(int style, float fontSize)
        {
            // An absolute size shrinks and grows with best fit: with a label size of 40 and
            // <size=30>, a trial at 20 gives 30 * 20 / 40 = 15. Without best fit the ratio is 1
            // for label sizes from 1 up. The Max avoids a division by zero.
            Style s = styles[style];
            return s.AbsoluteSize > 0f ? s.AbsoluteSize * (fontSize / MathF.Max(1f, keySize)) : fontSize * s.SizeScale;
        }

        /// <summary>The font size a run of the given style is drawn at, for a base size.</summary>
        public float RunFontSize(int style) => SizeOf(style, FontSize);

        private void Layout(string font, float fontSize, float width, float lineSpacing, ITextMeasurer measurer)
        {
            FontSize = fontSize;
            runs.Clear();
            lines.Clear();
            pendingRuns.Clear();
            BrokeWord = false;
            TotalHeight = 0f;
            MaxLineWidth = 0f;

            float lineWidth = 0f;
            // Spaces are held back until a word follows on the same line, so trailing spaces never
            // add to a line's width.
            float pendingSpace = 0f;
            float lineMaxSize = 0f;
            bool lineHasWord = false;
            bool paragraphStart = true;

            for (int i = 0; i < tokens.Count; i++)
            {
                Token t = tokens[i];
                if (t.Kind == TokenKind.NewLine)
                {
                    EndLine(ref lineWidth, ref lineMaxSize, fontSize, font, lineSpacing, measurer);
                    lineHasWord = false;
                    pendingSpace = 0f;
                    paragraphStart = true;
                    continue;
                }
                if (t.Kind == TokenKind.Space)
                {
                    float w = measurer.Measure(" ", font, SizeOf(t.Style, fontSize)).X * t.Count;
                    // Leading spaces are kept at the start of the text and after an explicit new
                    // line, where they act as an indent.
                    if (lineHasWord || paragraphStart) pendingSpace += w;
                    continue;
                }

                // Gathers the word and the pieces joined to it, from i to end, and measures them
                // as one unit so that a tag inside a word does not create a place to wrap.
                int end = i;
                float unitWidth = measurer.Measure(t.Text, font, SizeOf(t.Style, fontSize)).X;
                while (end + 1 < tokens.Count && tokens[end + 1].Kind == TokenKind.Word && tokens[end + 1].JoinsPrevious)
                {
                    end++;
                    unitWidth += measurer.Measure(tokens[end].Text, font, SizeOf(tokens[end].Style, fontSize)).X;
                }

                // A unit that does not fit moves to a new line, and the spaces before it are
                // dropped. The first unit of a line is exempt, since moving it would only leave an
                // empty line behind.
                if (lineHasWord && lineWidth + pendingSpace + unitWidth > width)
                {
                    EndLine(ref lineWidth, ref lineMaxSize, fontSize, font, lineSpacing, measurer);
                    pendingSpace = 0f;
                    lineHasWord = false;
                }
                paragraphStart = false;

                for (int k = i; k <= end; k++)
                {
                    Token w = tokens[k];
                    float size = SizeOf(w.Style, fontSize);
                    float ww = measurer.Measure(w.Text, font, size).X;
                    // Splitting is the last resort, for a piece wider than the whole line that
                    // starts at its left edge. A width of 0 or less never splits, so words then
                    // stay whole and overflow.
                    if (ww > width && !lineHasWord && pendingSpace == 0f && width > 0f)
                    {
                        BreakWord(w, size, font, width, ref lineWidth, ref lineMaxSize, fontSize, lineSpacing, measurer);
                        lineHasWord = true;
                        continue;
                    }
                    lineMaxSize = MathF.Max(lineMaxSize, size);
                    pendingRuns.Add(new Run { Text = w.Text, Style = w.Style, X = lineWidth + pendingSpace, Width = ww });
                    lineWidth += pendingSpace + ww;
                    pendingSpace = 0f;
                    lineHasWord = true;
                }
                i = end;
            }
            // Closes the last line, which no new line token ended. A text that ends in a new line
            // gets an empty last line, so "a\n" has two lines, while an empty text has none.
            if (pendingRuns.Count > 0 || tokens.Count > 0 && tokens[^1].Kind == TokenKind.NewLine)
                EndLine(ref lineWidth, ref lineMaxSize, fontSize, font, lineSpacing, measurer);
        }

        /// <summary>
        /// Cuts the word into the longest pieces that fit, each at the left edge of its own line.
        /// With room for four equal characters, "abcdefghij" gives "abcd", "efgh" and "ij"; the
        /// last piece stays pending, with its width in lineWidth, so following words continue after
        /// it.
        /// </summary>
        private void BreakWord(Token w, float size, string font, float width, ref float lineWidth, ref float lineMaxSize,
            float fontSize, float lineSpacing, ITextMeasurer measurer)
        {
            BrokeWord = true;
            string text = w.Text;
            int start = 0;
            while (start < text.Length)
            {
                // Takes at least one character even if that alone is too wide; otherwise start
                // would not advance and the loop would not end.
                int length = 1;
                while (start + length < text.Length && measurer.Measure(text.Substring(start, length + 1), font, size).X <= width) length++;
                string piece = text.Substring(start, length);
                float pw = measurer.Measure(piece, font, size).X;
                if (pendingRuns.Count > 0) EndLine(ref lineWidth, ref lineMaxSize, fontSize, font, lineSpacing, measurer);
                lineMaxSize = MathF.Max(lineMaxSize, size);
                pendingRuns.Add(new Run { Text = piece, Style = w.Style, X = 0f, Width = pw });
                lineWidth = pw;
                start += length;
            }
        }

        /// <summary>Closes the current line: neighbouring runs of one style become one run with the spaces between them.</summary>
        private void EndLine(ref float lineWidth, ref float lineMaxSize, float fontSize, string font, float lineSpacing, ITextMeasurer measurer)
        {
            int first = runs.Count;
            for (int i = 0; i < pendingRuns.Count; i++)
            {
                Run r = pendingRuns[i];
                int j = i;
                while (j + 1 < pendingRuns.Count && pendingRuns[j + 1].Style == r.Style) j++;
                if (j > i)
                {
                    builder.Clear();
                    float size = SizeOf(r.Style, fontSize);
                    // The lower bound keeps the division below valid for a font whose space
                    // measures 0.
                    float spaceWidth = MathF.Max(1e-3f, measurer.Measure(" ", font, size).X);
                    builder.Append(r.Text);
                    for (int k = i + 1; k <= j; k++)
                    {
                        Run next = pendingRuns[k];
                        // The spaces are recovered from the distance between the runs: a gap of 20
                        // with a space 5 wide becomes 4 spaces. Pieces split only by a dropped
                        // style tag have no gap and join directly.
                        float gap = next.X - (pendingRuns[k - 1].X + pendingRuns[k - 1].Width);
                        int spaces = Math.Max(0, (int)MathF.Round(gap / spaceWidth));
                        builder.Append(' ', spaces);
                        builder.Append(next.Text);
                    }
                    Run last = pendingRuns[j];
                    r.Text = WholeTextOrCopy();
                    // Spans from the start of the first run to the end of the last as already
                    // placed, so the merged text is not measured again.
                    r.Width = last.X + last.Width - r.X;
                    builder.Clear();
                }
                runs.Add(r);
                i = j;
            }
            // The tallest run sets the line height. An empty line has no run, so it takes the
            // label's size and still occupies space.
            float height = measurer.LineHeight(font, lineMaxSize > 0f ? lineMaxSize : fontSize) * lineSpacing;
            lines.Add(new Line { FirstRun = first, RunCount = runs.Count - first, Width = lineWidth, Height = height });
            TotalHeight += height;
            MaxLineWidth = MathF.Max(MaxLineWidth, lineWidth);
            pendingRuns.Clear();
            lineWidth = 0f;
            lineMaxSize = 0f;
        }
    }
}
