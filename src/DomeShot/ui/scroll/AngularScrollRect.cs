using System.Numerics;
using platform.ui;

namespace ui.scroll
{
    /// <summary>A scroll view whose content slides along a slanted line: its x follows its y by <see cref="_angularCoefficient"/>.</summary>
    public class AngularScrollRect : MultiTouchScrollRect
    {
        internal float _angularCoefficient;

        /// <summary>Raised after every move of the content.</summary>
        public event Action OnContentChangePos;

        public float AngularCoefficient
        {
            get => _angularCoefficient;
            set => _angularCoefficient = value;
        }

        public override void SetContentAnchoredPosition(Vector2 position)
        {
            if (!ScrollMath.LimitMove(Content.AnchoredPosition, ref position, Horizontal, Vertical)) return;
            Content.AnchoredPosition = new Vector2(position.Y * _angularCoefficient, position.Y);
            UpdateBounds();
            OnContentChangePos?.Invoke();
        }
    }
}
