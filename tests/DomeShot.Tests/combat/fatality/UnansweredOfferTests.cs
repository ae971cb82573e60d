/*
 * Plays from the lobby into a match, ends it as a win and then sends no input, to check that an
 * ignored finishing move still leads to the debriefing. Waiting is done by frame limits at 60
 * frames a second, and the offer's length is measured from the frame its button appears.
 */
using combat.fatality;
using configs.Constants;
using data.save;
using DomeShot.Tests.Core.Startup;
using match;
using platform.engine;
using ui.dialogs.lobbyDialog;
using Xunit;

namespace DomeShot.Tests.Combat.Fatality
{
    /// <summary>The real game from its lobby: a won match whose finishing move the player leaves alone.</summary>
    public class UnansweredOfferTests
    {
        [Fact]
        public void A_winner_who_never_touches_the_finishing_move_is_taken_on_to_the_debriefing()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.FramesUntil(() => boot.Shown<LobbyDialog>()?.GameObject.ActiveInHierarchy == true, 20 * 60);
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            boot.Frames(30);
            // Kept for the end: an offer that runs out must not spend a point. It must also be
            // above zero, so that the player has something to spend on the move.
            int points = GetData.Get<FatalityData>().GetPoints();
            Assert.True(points > 0, "a new player holds fatality points");

            // The whistle on a won match; from here on the player touches nothing.
            GameManager manager = (GameManager)BaseGameManager.Instance;
            // One goal ahead is enough to make the player the winner, the side that is offered the
            // button.
            manager.PlayerScore = 1;
            manager.EnemyScore = 0;
            manager.IsEndMatch();
            platform.ui.Button button = GameObject.FindObjectOfType<FatalityManager>()._fatalityButton;
            boot.FramesUntil(() => button.GameObject.ActiveInHierarchy, 15 * 60);
            int offered = Time.FrameCount;

            boot.FramesUntil(() => boot.Shown<results.debriefing.DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 30 * 60);
            // The debriefing may come later than the configured wait but not sooner; a wait of 10
            // s, for example, would need at least 600 frames.
            Assert.True(Time.FrameCount - offered >= (int)(FatalityValues.Current.UnansweredOfferSeconds * 60), "the offer waited its time");
            Assert.Equal(points, GetData.Get<FatalityData>().GetPoints());
            // Counted once, so the unanswered offer neither loses the match nor records it twice.
            Assert.Equal(1, GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches));
        }
    }
}
