/*
 * Boots the whole game, sets the lobby's respect track one point short of its next stage, and
 * plays one match through the debriefing back to the lobby. The respect earned is read while the
 * debriefing is up, because the text expected at the end is worked out from it. The box count
 * taken before the match is the baseline for the payout.
 */
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using rewards.respect;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Rewards.Respect
{
    /// <summary>The real game: respect won in a match reaches the lobby's track, which passes its stage and pays the box.</summary>
    public class RespectTrackAfterMatchTests
    {
        [Fact]
        public void Respect_of_a_match_passes_the_stage_the_track_was_one_point_short_of()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            // Respect counts once the store step is done; every result earns at least a point.
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            RespectRewardVisual track = boot.Shown<LobbyDialog>().GameObject.GetComponent<RespectRewardVisual>();
            int need = track.RewardData.PointsForOpenNext;
            // With need - 1 points on the track, the first point earned closes the stage and the
            // rest, need - 1 + earned - need = earned - 1, carries over to the next one.
            track.RewardData.CurrentPoints = need - 1;
            track.SetupVisual();
            int owned = GetData.Get<BoxData>().GetNumberOfAllBoxes();

            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            boot.FramesUntil(() => boot.Shown<results.debriefing.DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 110 * 60);
            int earned = GetData.Get<LeaguesData>().GetIntData(LeaguesDataType.Respect);
            Assert.True(earned > 0);
            boot.Frames(70);
            boot.Tap(boot.Shown<results.debriefing.DebriefingDialog>().MainButton);
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 120);
            boot.FramesUntil(() => GetData.Get<BoxData>().GetNumberOfAllBoxes() > owned, 10 * 60);

            // Fetched again from the lobby now shown, so the assertions do not rest on the
            // component read before the match.
            track = boot.Shown<LobbyDialog>().GameObject.GetComponent<RespectRewardVisual>();
            Assert.Equal(owned + 1, GetData.Get<BoxData>().GetNumberOfAllBoxes());
            Assert.Equal(1, track.RewardData.CurrentStage);
            boot.Frames(60);
            Assert.Equal($"{earned - 1}/{track.RewardData.PointsForOpenNext}", track._stageText.Value);
        }
    }
}
