using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.input;

namespace DomeShot.Tests.Combat.Fatality
{
    /// <summary>
    /// A player in a hurry: whenever a match offers the finishing move, the key A waves it away once skipping
    /// opens. For tests about what comes after the whistle, which would otherwise wait on the player's choice.
    /// </summary>
    public static class FinishingMoveSkipper
    {
        /// <summary>The button shows after the scene has dimmed; skipping opens a second later.</summary>
        public const int SkipAfterFrames = 150;

        public static Subscriptions Install(TestHost host, Subscriptions subs = null)
        {
            subs ??= new Subscriptions();
            int started = -1;
            // A big lead may make the opponent "leave", which waits for the player's confirmation: these runs play
            // matches to their whistle, so each match keeps the opponent in.
            platform.storage.Preferences.SetInt(match_ui.hud.OpponentLeave.CAN_OPEN_OPPONENT_LEAVE, 1);
            return subs.On(GameEvents.ON_START_SOLO_GAME, () => platform.storage.Preferences.SetInt(match_ui.hud.OpponentLeave.CAN_OPEN_OPPONENT_LEAVE, 1))
                .On(GameEvents.FATALITY_START, () => started = Time.FrameCount)
                .On(GameEvents.FATALITY_END, () => started = -1)
                .On(BackButtonEvents.MATCH_END_EVENT, () =>
                {
                    started = -1;
                    host.Input.SetKey(Key.A, false);
                })
                .On(UpdateHubEvents.UPDATE, () =>
                {
                    if (started < 0 || Time.FrameCount - started < SkipAfterFrames) return;
                    // Down on one frame, up on the next, until the phase lets go.
                    host.Input.SetKey(Key.A, (Time.FrameCount & 1) == 0);
                });
        }
    }
}
