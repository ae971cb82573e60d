/*
 * Grows a block image by each reported health reduction and empties it on reset, listening while
 * the component is enabled.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>The share of the player's bar a match modifier has taken away, shown as a filled block.</summary>
    public sealed class ReducedHeal : Behaviour
    {
        private const float MIN_FILL = 0.1f;

        public Image _blockImage;
        private readonly Subscriptions subs = new();

        public float Fill => _blockImage?.FillAmount ?? 0f;

        protected internal override void OnEnable() =>
            subs.On<float>(CombatEvents.LEFT_HEALTH_REDUCED_EVENT, Reduce)
                .On(CombatEvents.REDUCED_HEAL_RESET_EVENT, ResetFill);

        protected internal override void OnDisable() => subs.Clear();

        private void Reduce(float amount)
        {
            if (_blockImage == null) return;
            // Reductions add up, with a floor that keeps a small one visible: from 0, an amount of
            // 0.05 gives 0.1, and a further 0.2 gives 0.3. The total stops at a full bar.
            _blockImage.FillAmount = Math.Clamp(_blockImage.FillAmount + amount, MIN_FILL, 1f);
        }

        private void ResetFill()
        {
            if (_blockImage != null) _blockImage.FillAmount = 0f;
        }
    }
}
