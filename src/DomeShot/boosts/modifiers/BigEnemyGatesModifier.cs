/*
 * Gives a trailing player a larger target for a time after play resumes from a goal. Apply fetches
 * the right gate once and subscribes to the resume event; OnResume compares the scores and starts
 * the Enlarge routine. The _isEnabled flag is up while that routine runs, and Disable undoes
 * whatever it has left in place.
 */
using configs.Constants;
using System.Collections;
using core.coroutines;
using core.eventsystem;
using match;

namespace boosts.modifiers
{
    /// <summary>A help for a trailing player: after a goal, while the player is behind, the bot's gate is enlarged for a while.</summary>
    public sealed class BigEnemyGatesModifier : BaseModifier
    {
        /// <summary>
        /// Taken from the data's Percent field but used as a wait time, not as a share.
        /// </summary>
        private readonly int _duration;
        private bool _isEnabled;
        private IEnumerator _gatesRoutine;
        private Gates _gates;
        private readonly Subscriptions _subs = new();

        public BigEnemyGatesModifier(SimplePercentData data) => _duration = data.Percent;

        public override ModifierKind Kind => ModifierKind.BigEnemyGatesModifier;

        public bool IsEnabled => _isEnabled;

        public override void Apply()
        {
            base.Apply();
            _gates = BaseGameManager.Instance?.RightGate;
            _subs.Clear();
            _subs.On(GameEvents.RESUME_AFTER_WAIT_GOAL, OnResume);
        }

        public override void Disable()
        {
            base.Disable();
            // A stopped routine never reaches its closing lines, so the flag and the gate's size
            // are reset here.
            if (_gatesRoutine != null) CoroutineHandler.StopRoutine(_gatesRoutine);
            _gatesRoutine = null;
            _isEnabled = false;
            _gates?.GatesAnimation?.ReturnNormalSize(true);
            _subs.Clear();
        }

        private void OnResume()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            // A goal during an enlargement neither restarts nor prolongs it.
            if (_isEnabled || manager == null || _gates?.GatesAnimation == null) return;
            // A level score does not count as trailing: 1:1 returns here, 1:2 goes on.
            if (manager.PlayerScore >= manager.EnemyScore) return;
            _gatesRoutine = Enlarge();
            CoroutineHandler.StartRoutine(_gatesRoutine);
        }

        private IEnumerator Enlarge()
        {
            _isEnabled = true;
            _gates.GatesAnimation.EnlargeGates(true);
            yield return ModifierWaits.For(_duration);
            _gates.GatesAnimation.ReturnNormalSize(true);
            _isEnabled = false;
            _gatesRoutine = null;
        }
    }
}
