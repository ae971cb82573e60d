/*
 * Supplies only the effect, enlarging the left gate or returning it to normal size, while the
 * interval and duration go to PeriodicEffectModifier.
 */
using configs.Constants;
using match;

namespace boosts.modifiers
{
    /// <summary>The player's gate is enlarged for a while, again and again, while play runs.</summary>
    public sealed class BigGatesModifier : PeriodicEffectModifier
    {
        public Gates Gate;

        public BigGatesModifier(BigGatesModifierData data) : base(data.Interval, data.Duration)
        {
        }

        public override bool NeedBot => true;

        public override ModifierKind Kind => ModifierKind.BigGatesModifier;

        protected override void SwitchEffect(bool isActive)
        {
            // Looked up at every switch, so a missing manager or gate skips that one switch.
            Gate = BaseGameManager.Instance?.LeftGate;
            if (Gate?.GatesAnimation == null) return;
            if (isActive) Gate.GatesAnimation.EnlargeGates(true);
            else Gate.GatesAnimation.ReturnNormalSize(true);
        }
    }
}
