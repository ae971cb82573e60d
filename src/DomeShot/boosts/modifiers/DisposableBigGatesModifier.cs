/*
 * Enlarges the left gate through the stream started in Apply and leaves it so until Disable, with
 * _gate remembering which gate to restore.
 */
using configs.Constants;
using match;

namespace boosts.modifiers
{
    /// <summary>Once, a while after being applied, the player's gate is enlarged and stays so until the modifier ends.</summary>
    public sealed class DisposableBigGatesModifier : DisposableModificator
    {
        private readonly float _interval;
        private Gates _gate;

        public DisposableBigGatesModifier(BigGatesModifierData data) => _interval = data.Interval;

        public override ModifierKind Kind => ModifierKind.DisposableBigGatesModifier;
        public override bool NeedBot => true;

        public Gates Gate => _gate;

        public override void Apply()
        {
            base.Apply();
            // Both bounds are the same interval, so the wait has no random part.
            StartMainStream(0f, _interval, _interval);
        }

        public override void Disable()
        {
            base.Disable();
            StopMainStream();
            // No gate stored means the enlargement has not happened yet, so there is nothing to
            // restore.
            if (_gate?.GatesAnimation == null) return;
            _gate.GatesAnimation.ReturnNormalSize(true);
            _gate = null;
        }

        public override void SwitchMod(bool isActive)
        {
            // Switching off is ignored, since the gate has to stay large until Disable.
            if (!isActive) return;
            _gate = BaseGameManager.Instance?.LeftGate;
            _gate?.GatesAnimation?.EnlargeGates(true);
        }
    }
}
