/*
 * Animates a boost card between its collapsed and expanded layouts. Awake records the rest
 * heights, and Expand, Collapse and SnapBack all work towards values derived from them, so an
 * interrupted move does not shift the layout over time. Each of the three calls Kill first, which
 * leaves at most one sequence driving the parts. Parts that are not assigned are skipped.
 */
using System.Numerics;
using platform.engine;
using platform.tween;
using platform.ui;

namespace shop.booststore
{
    /// <summary>
    /// The card's expand and collapse: the picture rises with its owned-amount badge, the backing grows, the coin
    /// squashes, and the name keeps its place under the grown backing's top edge, clear of the risen picture.
    /// </summary>
    public sealed class BoostItemAnimation : Behaviour
    {
        public const float SCALED_DURATION = 0.3f;
        public const float SCALED_DURATION_FOR_BACKGROUND_HOLDER = 0.1f;
        public const float SCALED_DURATION_FOR_COINS_ICON = 0.1f;
        public const float SCALED_BACKGROUND_HOLDER = 1.25f;
        public const float Y_POS_FACADE_OFFSET = 80f;

        public Transform _facadeTransform;
        public Transform _backgroundHolder;
        public Transform _coinTransform;
        public Transform _description;
        public Transform _name;
        public Transform _amount;
        public Vector3 _coinIcon = new(1.2f, 0.8f, 0.9f);
        public Vector3 _scaledDescription = new(1f, 0.6f, 1f);
        /// <summary>
        /// Asked on each update of the expand sequence. The default answers true, so nothing is
        /// rewound until an owner supplies its own check.
        /// </summary>
        public Func<bool> _inFocus = static () => true;

        private float facadeRestY, nameRestY, amountRestY;
        private Sequence expand, collapse;

        /// <summary>
        /// Runs once, so the transforms must be assigned and in their collapsed places by then. A
        /// missing one yields 0, which goes unused because later steps check for null.
        /// </summary>
        protected internal override void Awake()
        {
            facadeRestY = _facadeTransform?.LocalPosition.Y ?? 0f;
            nameRestY = _name?.LocalPosition.Y ?? 0f;
            amountRestY = _amount?.LocalPosition.Y ?? 0f;
        }

        // How far the backing's top edge moves up as it grows about its centre.
        private float HeaderRise => _backgroundHolder is RectTransform holder ? holder.SizeDelta.Y * (SCALED_BACKGROUND_HOLDER - 1f) / 2f : 0f;

        /// <summary>
        /// Judged from the coin's current width, so it turns true soon after expanding starts, not
        /// at its end. It relies on _coinIcon widening the coin beyond 1.01; the default is 1.2.
        /// </summary>
        public bool IsExpandedScale => _coinTransform != null && _coinTransform.LocalScale.X > 1.01f;

        public void Expand(bool equipped)
        {
            // Stops both directions before new tweens are made, so two sequences don't pull the
            // same parts. The new one starts from wherever the parts are.
            Kill();
            expand = Tweens.Sequence();
            if (_facadeTransform != null) expand.Join(_facadeTransform.TweenLocalPositionY(facadeRestY + Y_POS_FACADE_OFFSET, SCALED_DURATION));
            if (_backgroundHolder != null) expand.Join(_backgroundHolder.TweenScaleY(SCALED_BACKGROUND_HOLDER, SCALED_DURATION_FOR_BACKGROUND_HOLDER));
            // For a backing 470 high the rise is 470 * 0.25 / 2 = 58.75, taking a name at 198 to
            // 256.75. Its lower edge, 26 below, is then 230.75, just above the risen picture's top
            // at 55 + 80 + 90 = 225.
            if (_name != null) expand.Join(_name.TweenLocalPositionY(nameRestY + HeaderRise, SCALED_DURATION_FOR_BACKGROUND_HOLDER));
            if (_amount != null) expand.Join(_amount.TweenLocalPositionY(amountRestY + Y_POS_FACADE_OFFSET, SCALED_DURATION));
            if (_coinTransform != null) expand.Join(_coinTransform.TweenScale(_coinIcon, SCALED_DURATION_FOR_COINS_ICON));
            // Only an equipped card squeezes its description, so Collapse needs the same flag to
            // stretch it back.
            if (equipped && _description != null) expand.Join(_description.TweenScale(_scaledDescription, SCALED_DURATION_FOR_BACKGROUND_HOLDER));
            // A card that lost focus while growing goes back to its start.
            expand.OnUpdate(() =>
            {
                // Reads the field, not a captured sequence, so once Kill has cleared it this does
                // nothing.
                if (!_inFocus()) expand?.Rewind();
            });
        }

        public void Collapse(bool equipped)
        {
            // Ends an unfinished expansion first; the parts then return from their current heights
            // to the recorded ones.
            Kill();
            collapse = Tweens.Sequence();
            if (_facadeTransform != null) collapse.Join(_facadeTransform.TweenLocalPositionY(facadeRestY, SCALED_DURATION));
            if (_backgroundHolder != null) collapse.Join(_backgroundHolder.TweenScaleY(1f, SCALED_DURATION_FOR_BACKGROUND_HOLDER));
            if (_name != null) collapse.Join(_name.TweenLocalPositionY(nameRestY, SCALED_DURATION_FOR_BACKGROUND_HOLDER));
            if (_amount != null) collapse.Join(_amount.TweenLocalPositionY(amountRestY, SCALED_DURATION));
            if (_coinTransform != null) collapse.Join(_coinTransform.TweenScale(Vector3.One, SCALED_DURATION_FOR_COINS_ICON));
            if (equipped && _description != null) collapse.Join(_description.TweenScale(Vector3.One, SCALED_DURATION_FOR_BACKGROUND_HOLDER));
        }

        /// <summary>The collapsed layout at once.</summary>
        public void SnapBack()
        {
            // A tween left running would overwrite the values set below on its next update.
            Kill();
            // Only the height is reset; X and Z keep their current values.
            if (_facadeTransform != null) _facadeTransform.LocalPosition = _facadeTransform.LocalPosition with { Y = facadeRestY };
            if (_backgroundHolder != null) _backgroundHolder.LocalScale = Vector3.One;
            if (_name != null) _name.LocalPosition = _name.LocalPosition with { Y = nameRestY };
            if (_amount != null) _amount.LocalPosition = _amount.LocalPosition with { Y = amountRestY };
            if (_coinTransform != null) _coinTransform.LocalScale = Vector3.One;
            // Restored whether or not the card is equipped, so callers need not know how it was
            // expanded.
            if (_description != null) _description.LocalScale = Vector3.One;
        }

        public void Kill()
        {
            expand?.Kill();
            collapse?.Kill();
            expand = collapse = null;
        }

        /// <summary>
        /// Stops the motion but does not restore the layout: a card disabled halfway keeps its
        /// half-expanded parts until Collapse or SnapBack runs.
        /// </summary>
        protected internal override void OnDisable() => Kill();
    }
}
