using System.Numerics;
using platform.engine;
using platform.render;

namespace platform.ui
{
    public enum TextAnchor
    {
        UpperLeft,
        UpperCenter,
        UpperRight,
        MiddleLeft,
        MiddleCenter,
        MiddleRight,
        LowerLeft,
        LowerCenter,
        LowerRight,
    }

    public enum HorizontalWrapMode
    {
        Wrap,
        Overflow,
    }

    public enum VerticalWrapMode
    {
        Truncate,
        Overflow,
    }

    /// <summary>
    /// A label: a string in a font ("display" or "body") at a size in reference pixels, aligned inside its
    /// rectangle, wrapped into lines at spaces, optionally shrunk (best fit) to the largest size between the
    /// minimum and the maximum at which it fits. Measured with the UI's text measurer.
    /// </summary>
    public class Text : Graphic, ILayoutElement, IAutoSizeText
    {
        public const string DisplayFont = "display";
        public const string BodyFont = "body";

        private string value = string.Empty;
        private readonly TextLayout layout = new();
        private TextLayout measureLayout;

        public string Font = BodyFont;
        public float FontSize = 36f;
        public TextAnchor Alignment = TextAnchor.UpperLeft;
        public HorizontalWrapMode HorizontalOverflow = HorizontalWrapMode.Wrap;
        public VerticalWrapMode VerticalOverflow = VerticalWrapMode.Overflow;
        public bool BestFit;
        public float MinFontSize = 10f;
        public float MaxFontSize = 40f;
        /// <summary>Multiplies the font's line height.</summary>
        public float LineSpacing = 1f;
        public bool RichText = true;

        /// <summary>A copy of the text under it, offset in reference pixels (x right, y up); none while transparent.</summary>
        public Color ShadowColor = new(0f, 0f, 0f, 0f);
        public Vector2 ShadowOffset = new(0f, -4f);

        /// <summary>A ring of copies around the glyphs, this many reference pixels wide; none at zero width.</summary>
        public Color OutlineColor = new(0f, 0f, 0f, 0f);
        public float OutlineWidth;

        /// <summary>The eight directions the outline copies step in; the diagonals shortened so the ring stays round.</summary>
        private static readonly Vector2[] OutlineSteps =
        {
            new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
            new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
        };

        public string Value
        {
            get => value;
            set => this.value = value ?? string.Empty;
        }

        public void SetText(string text) => Value = text;

        // ---- as a label of the game's translation and fitting helpers ----

        string ITextLabel.Text
        {
            get => Value;
            set => Value = value;
        }

        bool IAutoSizeText.EnableAutoSizing
        {
            get => BestFit;
            set => BestFit = value;
        }

        /// <summary>While best fit is on, the fitted size; setting it sets the size used without best fit.</summary>
        float IAutoSizeText.FontSize
        {
            get => BestFit ? FittedFontSize : FontSize;
            set => FontSize = value;
        }

        void IAutoSizeText.RebuildLayout() => Rebuild();

        private static ITextMeasurer Measurer => UiSystem.ForCurrentRun?.TextMeasurer ?? FallbackMeasurer;
        private static readonly ITextMeasurer FallbackMeasurer = new EstimatedTextMeasurer();

        /// <summary>The size the text is drawn at: the font size, or the best-fit result.</summary>
        public float FittedFontSize
        {
            get
            {
                Rebuild();
                return layout.FontSize;
            }
        }

        public int LineCount
        {
            get
            {
                Rebuild();
                return VisibleLineCount();
            }
        }

        /// <summary>
        /// The laid-out text's size at the size it is drawn at (best fit included), for layout checks: wider or
        /// taller than its rectangle means it spills out of its box.
        /// </summary>
        public System.Numerics.Vector2 LaidOutSize
        {
            get
            {
                Rebuild();
                return new System.Numerics.Vector2(layout.MaxLineWidth, layout.TotalHeight);
            }
        }

        /// <summary>A word too long for the box was broken across lines at the size the text is drawn at.</summary>
        public bool WordBroken
        {
            get
            {
                Rebuild();
                return layout.BrokeWord;
            }
        }

        /// <summary>The text of one laid-out line (its runs joined), for checks and tools.</summary>
        public string GetLineText(int index)
        {
            Rebuild();
            TextLayout.Line line = layout.GetLine(index);
            if (line.RunCount == 1) return layout.GetRun(line.FirstRun).Text;
            var sb = new System.Text.StringBuilder();
            for (int i = 0; i < line.RunCount; i++) sb.Append(layout.GetRun(line.FirstRun + i).Text);
            return sb.ToString();
        }

        /// <summary>Lays the text out now for its current rectangle (cached: nothing happens when nothing changed).</summary>
        public void Rebuild()
        {
            Rect r = RectTransform?.Rect ?? default;
            layout.Update(value, RichText, Font, FontSize, HorizontalOverflow == HorizontalWrapMode.Wrap, r.Width, r.Height,
                BestFit, MinFontSize, MaxFontSize, LineSpacing, Measurer);
        }

        private int VisibleLineCount()
        {
            if (VerticalOverflow == VerticalWrapMode.Overflow) return layout.LineCount;
            float height = RectTransform?.Rect.Height ?? 0f;
            float used = 0f;
            int count = 0;
            for (int i = 0; i < layout.LineCount; i++)
            {
                used += layout.GetLine(i).Height;
                if (used > height + 0.5f) break;
                count++;
            }
            return count;
        }

        // ---- layout answers ----

        private TextLayout Measure(bool wrap, float width)
        {
            measureLayout ??= new TextLayout();
            measureLayout.Update(value, RichText, Font, FontSize, wrap, width, 0f, false, 0f, 0f, LineSpacing, Measurer);
            return measureLayout;
        }

        public float MinWidth => 0f;
        public float PreferredWidth => Measure(false, 0f).MaxLineWidth;
        public float FlexibleWidth => -1f;
        public float MinHeight => 0f;
        public float PreferredHeight => Measure(HorizontalOverflow == HorizontalWrapMode.Wrap, RectTransform?.Rect.Width ?? 0f).TotalHeight;
        public float FlexibleHeight => -1f;
        public int LayoutPriority => 0;

        // ---- drawing ----

        internal override void Draw(ref UiDrawContext context)
        {
            if (value.Length == 0) return;
            Color tint = CurrentTint;
            Color baseColor = Color * tint;
            float alpha = baseColor.A * context.Alpha;
            if (alpha <= 0f) return;
            RectTransform rt = RectTransform;
            Rect r = rt.Rect;
            Rebuild();
            int visible = VisibleLineCount();
            if (visible == 0) return;

            float blockHeight = 0f;
            for (int i = 0; i < visible; i++) blockHeight += layout.GetLine(i).Height;
            int column = (int)Alignment % 3;
            int row = (int)Alignment / 3;
            float top = row switch
            {
                0 => r.YMax,
                1 => r.Center.Y + blockHeight * 0.5f,
                _ => r.YMin + blockHeight,
            };

            Matrix3x2 m = rt.WorldMatrix;
            float scale = new Vector2(m.M11, m.M12).Length();
            bool mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
            float rotation = MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f ? 0f
                : (mirrored ? MathF.Atan2(-m.M12, -m.M11) : MathF.Atan2(m.M12, m.M11)) * Mathf.Rad2Deg;

            float y = top;
            for (int i = 0; i < visible; i++)
            {
                TextLayout.Line line = layout.GetLine(i);
                float x = column switch
                {
                    0 => r.XMin,
                    1 => r.Center.X - line.Width * 0.5f,
                    _ => r.XMax - line.Width,
                };
                for (int k = 0; k < line.RunCount; k++)
                {
                    TextLayout.Run run = layout.GetRun(line.FirstRun + k);
                    TextLayout.Style style = layout.GetStyle(run.Style);
                    Color c = style.HasColor ? new Color(style.Color.R * tint.R, style.Color.G * tint.G, style.Color.B * tint.B, baseColor.A) : baseColor;
                    c.A = (style.Alpha >= 0f ? style.Alpha * tint.A : c.A) * context.Alpha;
                    if (c.A <= 0f) continue;
                    var at = new Vector2(x + run.X, y);
                    float size = layout.RunFontSize(run.Style) * scale;
                    if (ShadowColor.A > 0f) AddRun(ref context, run.Text, size, at + ShadowOffset, m, rotation, Faded(ShadowColor, c.A));
                    if (OutlineWidth > 0f && OutlineColor.A > 0f)
                    {
                        Color ring = Faded(OutlineColor, c.A);
                        foreach (Vector2 step in OutlineSteps) AddRun(ref context, run.Text, size, at + step * OutlineWidth, m, rotation, ring);
                    }
                    AddRun(ref context, run.Text, size, at, m, rotation, c);
                }
                y -= line.Height;
            }
        }

        /// <summary>An effect colour fades with the text it belongs to.</summary>
        private static Color Faded(Color effect, float textAlpha) => new(effect.R, effect.G, effect.B, effect.A * textAlpha);

        private void AddRun(ref UiDrawContext context, string text, float size, Vector2 local, Matrix3x2 m, float rotation, Color color)
        {
            DrawCommand cmd = context.NewCommand(DrawKind.Text);
            cmd.Text = text;
            cmd.Font = Font;
            cmd.FontSize = size;
            cmd.Position = context.ToWindow(Vector2.Transform(local, m));
            cmd.Rotation = rotation;
            cmd.Align = TextAlign.Left;
            cmd.Color = color;
            context.List.Add(cmd);
        }
    }
}
