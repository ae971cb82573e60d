/*
 * Fakes an outline by stacking ten copies of one text: a faint shadow, eight dark copies around
 * the centre and the coloured face. The constructor creates the face last, and SetFace and Face
 * rely on that place in _layers. Text and size go to every copy, so callers should change them
 * through the label and move or scale it through Root.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace match.goals
{
    /// <summary>A display-font label with a dark outline and a drop shadow, built from stacked copies of the text.</summary>
    public sealed class OutlinedLabel
    {
        public static readonly Color Ink = Color.FromHex("#1B1530");
        /// <summary>
        /// Distances for a type size of 120, scaled for others: at 260 the shadow's -10 becomes
        /// about -21.7. The first entry is the shadow.
        /// </summary>
        private static readonly Vector2[] Offsets =
        {
            new(0f, -10f), new(-5f, -5f), new(5f, -5f), new(-5f, 5f), new(5f, 5f), new(-6f, 0f), new(6f, 0f), new(0f, 6f), new(0f, -6f),
        };

        private readonly Text[] _layers;
        private string _value;

        public OutlinedLabel(string name, RectTransform parent, Vector2 size, float fontSize, Color face)
        {
            Root = RectTransform.CreateAnchored(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
            _layers = new Text[Offsets.Length + 1];
            for (int i = 0; i <= Offsets.Length; i++)
            {
                bool faceLayer = i == Offsets.Length;
                RectTransform rect = RectTransform.CreateAnchored(faceLayer ? "Face" : "Outline", Root, new Vector2(0.5f, 0.5f), faceLayer ? Vector2.Zero : Offsets[i] * (fontSize / 120f), size);
                var text = rect.GameObject.AddComponent<Text>();
                text.Font = Text.DisplayFont;
                text.FontSize = fontSize;
                text.Alignment = TextAnchor.MiddleCenter;
                text.HorizontalOverflow = HorizontalWrapMode.Overflow;
                text.RaycastTarget = false;
                text.Color = faceLayer ? face : (i == 0 ? Ink.WithAlpha(0.55f) : Ink);
                _layers[i] = text;
            }
        }

        public RectTransform Root { get; }
        public string Value => _value;
        public Text Face => _layers[^1];

        public void SetText(string value)
        {
            // Null before the first call, so setting null on a new label changes nothing.
            if (value == _value) return;
            _value = value;
            foreach (Text t in _layers) t.Value = value;
        }

        public void SetFace(Color color) => _layers[^1].Color = color;

        /// <summary>A new type size, the outline keeping its weight against it.</summary>
        public void SetFontSize(float fontSize)
        {
            for (int i = 0; i < _layers.Length; i++)
            {
                _layers[i].FontSize = fontSize;
                // The face, past the end of Offsets, stays centred.
                if (i < Offsets.Length) _layers[i].RectTransform.AnchoredPosition = Offsets[i] * (fontSize / 120f);
            }
        }
    }
}
