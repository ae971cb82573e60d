/*
 * Silences the player's super kick in a repeating cycle run by a coroutine. Apply starts the
 * coroutine and subscribes to the end-of-match event, which stops it; Disable frees the button and
 * drops the subscription. With a delay of 10 and a change time of 5, the button is silenced from
 * about second 13 to 18, then from 28 to 33.
 */
using System.Collections;
using configs.Constants;
using core.coroutines;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>From three seconds on, the player's super-kick button is silenced for a while after every delay.</summary>
    public sealed class SilenceModifier : BaseModifier
    {
        public const float START_GAME_DELAY = 3f;

        private readonly int _changeTime;
        private readonly int _changeDelay;
        private IEnumerator _silenceRoutine;
        private readonly Subscriptions _subs = new();

        public SilenceModifier(SilenceData data)
        {
            _changeTime = data.ChangeTime;
            _changeDelay = data.DelayTime;
        }

        public override ModifierKind Kind => ModifierKind.SilenceModifier;

        public override void Apply()
        {
            base.Apply();
            StartSilenceRoutine();
            // Clearing first keeps a second Apply from subscribing the stop handler twice.
            _subs.Clear();
            _subs.On(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH, StopSilenceRoutine);
        }

        public override void Disable()
        {
            base.Disable();
            // Sent whatever the current state, so a silence in progress ends now and not when its
            // wait runs out.
            ChangePlayerSilenceStatus(false);
            _subs.Clear();
        }

        public IEnumerator PlayerSilenceRoutine()
        {
            // Both waits are made once and yielded again on each pass; a value of zero or less
            // gives null, which lasts one frame.
            object delay = ModifierWaits.For(_changeDelay);
            object silence = ModifierWaits.For(_changeTime);
            yield return ModifierWaits.For(START_GAME_DELAY);
            while (_matchActive)
            {
                yield return delay;
                // Disabled while waiting (the final whistle): the button stays free.
                if (!_matchActive) break;
                EventManager.Invoke(SuperSpellSoundEvent.SUPER_TOWER_BOSS_BLOCK);
                ChangePlayerSilenceStatus(true);
                yield return silence;
                // Comes before the loop tests _matchActive again, so a silence that outlasts the
                // match is still lifted.
                ChangePlayerSilenceStatus(false);
            }
            _silenceRoutine = null;
        }

        public void StartSilenceRoutine()
        {
            // Stops any earlier routine, so two cycles never overlap.
            StopSilenceRoutine();
            _silenceRoutine = PlayerSilenceRoutine();
            CoroutineHandler.StartRoutine(_silenceRoutine);
        }

        public void StopSilenceRoutine()
        {
            if (_silenceRoutine == null) return;
            CoroutineHandler.StopRoutine(_silenceRoutine);
            _silenceRoutine = null;
        }

        public void ChangePlayerSilenceStatus(bool isSilence) =>
            EventManager<bool>.Invoke(UniqueSuperKickEvents.SWITCH_PLAYER_SILENCE, isSilence);
    }
}
