using platform.engine;
using platform.ui;

namespace core.animation
{
    /// <summary>A button whose state tint also falls on further graphics (an icon, a label) besides its target graphic.</summary>
    public class MultiImageButton : Button
    {
        public List<Graphic> _additionalGraphics = new();

        protected override void ApplyTint(Color tint, float fadeSeconds)
        {
            base.ApplyTint(tint, fadeSeconds);
            if (_additionalGraphics == null) return;
            for (int i = 0; i < _additionalGraphics.Count; i++)
            {
                Graphic graphic = _additionalGraphics[i];
                if (graphic.IsAlive()) graphic.CrossFadeColor(tint, fadeSeconds, true, true);
            }
        }
    }
}
