/*
 * Builds the camera, canvases, images and labels of the start-up screens in code. The class keeps
 * no state: a call makes new objects or adds a component to the rect it is given, so calling twice
 * builds a second set. The backdrop and the title ribbon are put together from the smaller picture
 * and label helpers, which need a rect that already exists.
 */
using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;
using ui.dialogs;

namespace core.startup
{
    /// <summary>The pieces the start-up screens are made of: a camera, scaled canvases, stretched images and labels.</summary>
    public static class StartupViews
    {
        public const string GameTitle = "DomeShot";
        public static readonly Color SkyColour = Color.FromHex("#6EC6F0");

        public static Camera MainCamera(Color background)
        {
            var go = new GameObject("Main Camera") { Tag = Tags.MainCamera };
            go.Transform.Position = new Vector3(0f, 3.9f, 0f);
            var camera = go.AddComponent<Camera>();
            // Orthographic size is half the view's height, so 5.4 shows 10.8 units; centred on y
            // 3.9, the view runs from -1.5 to 9.3.
            camera.OrthographicSize = 5.4f;
            camera.BackgroundColor = background;
            return camera;
        }

        /// <summary>A screen canvas scaled to the 1920 x 1080 reference.</summary>
        public static Canvas ScreenCanvas(string name, int sortingOrder)
        {
            GameObject go = RectTransform.CreateObject(name);
            var canvas = go.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = sortingOrder;
            go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
            return canvas;
        }

        public static Image Picture(RectTransform rect, string spriteId, ImageType type = ImageType.Simple, bool preserveAspect = false)
        {
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = spriteId;
            image.Type = type;
            image.PreserveAspect = preserveAspect;
            // Keeps pictures from catching pointer input meant for controls; a caller that wants
            // one pressed must turn this back on.
            image.RaycastTarget = false;
            return image;
        }

        /// <summary>A label showing <paramref name="term"/> translated, or <paramref name="text"/> as it is when no term is given.</summary>
        public static Text Label(RectTransform rect, string term, string font, float size, Color color, string text = null)
        {
            Text label = DialogViews.Label(rect, term, font, size, color, TextAnchor.MiddleCenter);
            // The term wins when both are given, and the text is then ignored.
            if (term == null && text != null) label.Value = text;
            label.BestFit = true;
            // The requested size is the upper limit: long text, such as a translation, shrinks
            // from it towards the readable minimum.
            label.MaxFontSize = size;
            label.MinFontSize = DialogViews.MinReadableSize;
            return label;
        }

        /// <summary>The stadium's sky, far view and stands of a ground, filling the screen behind the interface.</summary>
        public static void StadiumBackdrop(RectTransform parent, string ground)
        {
            // The order of creation is the drawing order, so the sky comes first and the stands
            // last, in front.
            Picture(RectTransform.CreateStretched("Sky", parent), "stadium/" + ground + "/sky");
            RectTransform far = RectTransform.CreateAnchored("Far", parent, new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(2200f, 700f));
            Picture(far, "stadium/" + ground + "/far", preserveAspect: true);
            RectTransform stands = RectTransform.CreateAnchored("Stands", parent, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(2200f, 520f));
            Picture(stands, "stadium/" + ground + "/stands", preserveAspect: true);
        }

        /// <summary>The game's name on the gold ribbon.</summary>
        public static RectTransform TitleRibbon(Transform parent, Vector2 anchor, Vector2 position, float scale = 1f)
        {
            // The scale multiplies each measure by itself, fonts and offsets included. At 0.5 the
            // ribbon is 450 x 95, the label 380 x 70 and the font 52; a new measure needs the same
            // factor.
            RectTransform ribbon = RectTransform.CreateAnchored("Title ribbon", parent, anchor, position, new Vector2(900f, 190f) * scale);
            Picture(ribbon, "ui/ribbon/gold", ImageType.Sliced);
            RectTransform label = RectTransform.CreateAnchored("Title", ribbon, new Vector2(0.5f, 0.5f), new Vector2(0f, 12f * scale), new Vector2(760f, 140f) * scale);
            DialogViews.OnPicture(Label(label, null, Text.DisplayFont, 104f * scale, Color.White, GameTitle), 1.5f * scale);
            return ribbon;
        }
    }
}
