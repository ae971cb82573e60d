using System.Numerics;
using core.eventsystem;
using platform.engine;

namespace ui.widgets
{
    /// <summary>Follows a <see cref="SkeletalGraphicsScaleUtil"/>'s factor; it must be created before that one starts.</summary>
    public sealed class SubSkeletalGraphicsChange : Behaviour
    {
        public SkeletalGraphicsScaleUtil _graphicToMimic;
        private Vector2 _initialScale;
        private readonly Subscriptions subs = new();
        private bool awake;

        protected internal override void Awake()
        {
            Vector3 s = Transform.LocalScale;
            _initialScale = new Vector2(s.X, s.Y);
            awake = true;
            Follow(_graphicToMimic);
        }

        /// <summary>Starts following a graphic (replacing the one followed so far).</summary>
        public void Follow(SkeletalGraphicsScaleUtil graphic)
        {
            subs.Clear();
            _graphicToMimic = graphic;
            // Before Awake the initial scale is not known yet; Awake follows the graphic set by then.
            if (graphic != null && awake) subs.Add(() => graphic.scaleChange += OnScaleChange, () => graphic.scaleChange -= OnScaleChange);
        }

        protected internal override void OnDestroy() => subs.Clear();

        public void OnScaleChange(float value) =>
            Transform.LocalScale = new Vector3(_initialScale.X * value, _initialScale.Y * value, 0f);
    }
}
