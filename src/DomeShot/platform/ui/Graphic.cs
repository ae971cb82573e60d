using platform.engine;

namespace platform.ui
{
    /// <summary>Base of everything the UI draws: a colour (with alpha) and whether it catches pointer events.</summary>
    public abstract class Graphic : Behaviour
    {
        public Color Color = Color.White;
        public bool RaycastTarget = true;

        public RectTransform RectTransform => Transform as RectTransform;
    }

    /// <summary>Alpha, interactivity and pointer blocking for a whole subtree of UI.</summary>
    public class CanvasGroup : Behaviour
    {
        public float Alpha = 1f;
        public bool Interactable = true;
        public bool BlocksRaycasts = true;
        public bool IgnoreParentGroups;
    }

    public enum ImageType
    {
        Simple,
        Sliced,
        Filled,
    }

    /// <summary>A sprite (plain, nine-sliced or filled) or a plain coloured rectangle when no sprite is set.</summary>
    public class Image : Graphic
    {
        public string SpriteId;
        public ImageType Type = ImageType.Simple;
        public float FillAmount = 1f;
        public bool PreserveAspect;
    }
}
