using System.Numerics;
using platform.engine;
using platform.render;

namespace platform.ui
{
    public enum ImageType
    {
        Simple,
        Sliced,
        Filled,
    }

    public enum ImageFillMethod
    {
        Horizontal,
        Vertical,
        Radial360,
    }

    /// <summary>Where a fill starts: horizontal Left/Right, vertical Bottom/Top, radial Bottom/Right/Top/Left.</summary>
    public static class FillOrigin
    {
        public const int Left = 0, Right = 1;
        public const int Bottom = 0, Top = 1;
        public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
    }

    /// <summary>A sprite (plain, nine-sliced or filled) or a plain coloured rectangle when no sprite is set.</summary>
    public class Image : Graphic, ILayoutElement
    {
        public string SpriteId;
        public ImageType Type = ImageType.Simple;
        public float FillAmount = 1f;
        public bool PreserveAspect;
        public ImageFillMethod FillMethod = ImageFillMethod.Horizontal;
        public int FillOrigin;
        public bool FillClockwise = true;

        /// <summary>Nine-slice borders in sprite pixels (left, bottom, right, top); when unset they come from the UI's border source.</summary>
        public Vector4? Border;

        /// <summary>Sliced borders are drawn at (reference pixels per sprite pixel) = 1 / this.</summary>
        public float PixelsPerUnitMultiplier = 1f;

        /// <summary>An effect the image is drawn with instead of its sprite (the masks); null draws it plainly.</summary>
        public Material Material;

        public bool HasSprite => !string.IsNullOrEmpty(SpriteId);

        /// <summary>The sprite's size in pixels, when the UI's sprite catalogue knows it.</summary>
        public bool TryGetSpriteSize(out Vector2 size)
        {
            size = Vector2.Zero;
            UiSystem ui = UiSystem.ForCurrentRun;
            return HasSprite && ui?.Sprites != null && ui.Sprites.TryGetSize(SpriteId, out size);
        }

        /// <summary>Sizes the element to its sprite's pixel size.</summary>
        public void SetNativeSize()
        {
            if (!TryGetSpriteSize(out Vector2 size) || RectTransform == null) return;
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            RectTransform.SizeDelta = size;
        }

        internal Vector4 ResolveBorder()
        {
            if (Border.HasValue) return Border.Value;
            UiSystem ui = UiSystem.ForCurrentRun;
            return HasSprite && ui?.SpriteBorders != null && ui.SpriteBorders.TryGetBorder(SpriteId, out Vector4 b) ? b : Vector4.Zero;
        }

        internal override void Draw(ref UiDrawContext context)
        {
            if (UiMaskDrawer.IsMask(Material)) UiMaskDrawer.DrawMask(this, ref context);
            else UiGraphicsDrawer.DrawImage(this, ref context);
        }

        // A sprite asks for its pixel size in a layout; a plain rectangle asks for nothing.
        public float MinWidth => 0f;
        public float MinHeight => 0f;
        public float PreferredWidth => TryGetSpriteSize(out Vector2 s) ? s.X : 0f;
        public float PreferredHeight => TryGetSpriteSize(out Vector2 s) ? s.Y : 0f;
        public float FlexibleWidth => -1f;
        public float FlexibleHeight => -1f;
        public int LayoutPriority => 0;
    }

    /// <summary>Nine-slice borders of sprites in sprite pixels (left, bottom, right, top).</summary>
    public interface ISpriteBorderSource
    {
        bool TryGetBorder(string spriteId, out Vector4 border);
    }
}
