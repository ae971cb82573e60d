using System.Numerics;
using platform.engine;
using platform.render.skeleton;
using platform.ui;
using ui.dialogs;

namespace tutorial.coach
{
    /// <summary>The coach's figure and his speech bubble as every tutorial screen lays them out.</summary>
    public static class CoachViews
    {
        public static readonly Vector2 BubbleSize = new(1100f, 230f);
        public static readonly Vector2 FigureSize = new(260f, 300f);

        public readonly record struct Bubble(RectTransform Root, RectTransform Coach, RectTransform TextRect, Text Text, TextTypeWriter TypeWriter);

        /// <summary>The coach bust standing in a rectangle of <see cref="FigureSize"/>, his waist on its bottom edge.</summary>
        public static SkeletonGraphic Figure(RectTransform parent, Vector2 center)
        {
            RectTransform rect = DialogViews.Element("CoachFigure", parent, center, FigureSize);
            RectTransform root = DialogViews.Element("Skeleton", rect, new Vector2(0f, -FigureSize.Y * 0.5f), Vector2.Zero);
            SkeletonGraphic figure = root.GameObject.AddComponent<SkeletonGraphic>();
            figure.RaycastTarget = false;
            figure.SkeletonData = SkeletonCatalog.Current.Get(CoachRig.Name);
            return figure;
        }

        /// <summary>
        /// The coach on the left with the line in a bubble to his right, under <paramref name="parent"/>; the
        /// typewriter that speaks it goes on <paramref name="writerHost"/>, the dialog that stays up while he talks.
        /// </summary>
        public static Bubble BuildBubble(Transform parent, GameObject writerHost)
        {
            RectTransform root = DialogViews.Element("Coach", parent, Vector2.Zero, BubbleSize);
            Image back = root.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.LightPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;

            // The figure stands at the bubble's left end, a little taller than it, over its corner.
            RectTransform coach = DialogViews.Element("CoachRect", root, new Vector2(-BubbleSize.X * 0.5f + 60f, 20f), FigureSize);
            SkeletonGraphic figure = Figure(coach, Vector2.Zero);
            RectTransform line = DialogViews.Element("Line", root, new Vector2(120f, 0f), new Vector2(BubbleSize.X - 300f, BubbleSize.Y - 40f));
            Text text = DialogViews.Label(line, null, Text.BodyFont, 44f, DialogViews.BodyInk, TextAnchor.MiddleLeft);
            text.BestFit = true;
            text.MinFontSize = DialogViews.MinReadableSize;
            text.MaxFontSize = 44f;

            TextTypeWriter writer = writerHost.AddComponent<TextTypeWriter>();
            writer._text = text;
            writer._animation = figure;
            writer._layoutRect = line;
            return new Bubble(root, coach, line, text, writer);
        }
    }
}
