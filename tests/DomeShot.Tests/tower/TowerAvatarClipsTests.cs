using System.Numerics;
using data.configs;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.render.skeleton;
using platform.ui;
using tower;
using tower.screens;

namespace DomeShot.Tests.Tower
{
    /// <summary>
    /// The tower screen opened by the lobby after a tower match: the player's avatar and the opponent's are the
    /// characters' own skeletons, and the result plays the win clip on the winner and the lose clip on the loser.
    /// </summary>
    public class TowerAvatarClipsTests
    {
        private const int Second = 60;

        private static global::tower.Tower Study => TowerDistributorData.Current.GetTowerInLeague(LeaguesType.Study);

        private static string PlayerCharacter()
        {
            int index = GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            return core.Game.Rewards.GetCollectionItem<data.catalogue.SkinSet>(data.catalogue.RewardCollectionType.Character, index).GetCharacterName().ToString();
        }

        private static string Clip(SkeletonGraphic figure) => figure?.AnimationState?.GetCurrent(TowerSkinAnimationController.TRACK)?.Name;

        [Theory]
        // Study: one guard (phase 0), then a boss of three lives (phases 1 to 3).
        [InlineData(0, true, "win", "lose")]
        [InlineData(0, false, "lose", "win")]
        [InlineData(1, false, "lose", "win")]
        // The boss goes down in its third match: only then does it play its lose clip.
        [InlineData(3, true, "win", "lose")]
        public void The_result_plays_the_win_clip_on_the_winner_and_the_lose_clip_on_the_loser(int phase, bool won, string player, string opponent)
        {
            using BootHost boot = TowerScreensBootTests.Lobby();
            TowerDialog screen = TowerScreensBootTests.AfterMatch(boot, LeaguesType.Study, phase, won);
            TowerSkinAnimationController poses = screen._towerUIController._towerSkinAnimationController;
            TowerAnimationController cards = screen._towerUIController._towerAnimationController;
            bool guard = phase < Study.CountGuards;
            OpponentCard card = guard ? cards.CurrentOpponent : cards.BossCards;
            SkeletonGraphic opponentFigure = guard ? poses._animationCurrentGuard : poses._animationCurrentBoss;
            // The screen sets the tower up once the interstitial after the match has gone.
            boot.FramesUntil(() => Clip(poses._skeletonAnimationPlayer) == player);

            Assert.Same(screen, boot.Shown<TowerDialog>());
            Assert.Equal(PlayerCharacter(), poses._skeletonAnimationPlayer.SkeletonData.Name);
            Assert.Same(card._skinOpponent.Graphic, opponentFigure);
            Assert.Equal((guard ? Study.Guards[phase].OpponentName : Study.Boss.OpponentName).ToString(), card._skinOpponent.ShownCharacter);
            Assert.Equal(player, Clip(poses._skeletonAnimationPlayer));
            Assert.Equal(opponent, Clip(opponentFigure));
            // The clips move the skeletons: the player's pose is not the one it stood in a moment ago.
            Vector2 head = poses._skeletonAnimationPlayer.Skeleton.FindBone("head").WorldPosition;
            boot.Frames(12);
            Assert.NotEqual(head, poses._skeletonAnimationPlayer.Skeleton.FindBone("head").WorldPosition);

            // Once its clip ends, each avatar stands in its idle loop again and the way out is open.
            boot.Frames(2 * Second);
            Assert.Equal(TowerSkinAnimationController.IDLE, Clip(poses._skeletonAnimationPlayer));
            if (!won || !guard) Assert.Equal(TowerSkinAnimationController.IDLE, Clip(card._skinOpponent.Graphic));
            Assert.True(screen.CloseButton.Interactable);
        }

        [Fact]
        public void A_result_on_a_closed_screen_plays_nothing()
        {
            using BootHost boot = TowerScreensBootTests.Lobby();
            TowerDialog screen = TowerScreensBootTests.AfterMatch(boot, LeaguesType.Study, 0, won: true);
            boot.Frames(4 * Second);
            TowerSkinAnimationController poses = screen._towerUIController._towerSkinAnimationController;
            SkeletonGraphic player = poses._skeletonAnimationPlayer;
            boot.Tap(screen.CloseButton);
            boot.FramesUntil(() => !screen.GameObject.ActiveInHierarchy);

            poses.PlayPlayerAnimationLose();
            boot.Frames(3);
            Assert.Equal(TowerSkinAnimationController.IDLE, Clip(player));
        }

        [Fact]
        public void A_locked_card_shows_its_character_dimmed_and_the_unlock_gives_it_its_colours()
        {
            using BootHost boot = TowerScreensBootTests.Lobby();
            TowerDialog screen = TowerScreensBootTests.AfterMatch(boot, LeaguesType.Study, 0, won: true);
            TowerAnimationController cards = screen._towerUIController._towerAnimationController;
            SkinAvatarTower next = cards.NextOpponentBoss._skinOpponent;
            boot.FramesUntil(() => next.ShownCharacter != null);
            Assert.Equal(Study.Boss.OpponentName.ToString(), next.ShownCharacter);
            Assert.Equal(SkinAvatarTower.LockedTint, next.Graphic.Color);
            Assert.Equal(TowerSkinAnimationController.IDLE, Clip(next.Graphic));

            // The boss reveal: the boss's own card, in its colours, its figure standing clear of its lives.
            boot.Frames(6 * Second);
            SkinAvatarTower boss = cards.BossCards._skinOpponent;
            Assert.True(cards.IsBossShown);
            Assert.Equal(SkinAvatarTower.NormalTint, boss.Graphic.Color);
            Assert.Equal(Study.Boss.OpponentName.ToString(), boss.ShownCharacter);
        }

        public static TheoryData<LeaguesType> Leagues() => new(Enum.GetValues<LeaguesType>());

        [Theory]
        [MemberData(nameof(Leagues))]
        public void The_boss_in_its_result_clip_stays_below_its_lives(LeaguesType league)
        {
            using BootHost boot = TowerScreensBootTests.Lobby();
            // Every tower's boss wins its first match: its win clip, hop and raised arms, under its lives.
            int guards = TowerDistributorData.Current.GetTowerInLeague(league).CountGuards;
            TowerDialog screen = TowerScreensBootTests.AfterMatch(boot, league, guards, won: false);
            OpponentCardBoss card = screen._towerUIController._towerAnimationController.BossCards;
            SkeletonGraphic figure = card._skinOpponent.Graphic;
            boot.FramesUntil(() => Clip(figure) == "win");
            var lives = (RectTransform)card._targetSpawn;
            Vector2 livesBottom = Vector2.Transform(new Vector2(0f, lives.Rect.YMin), lives.WorldMatrix);
            float highest = float.MinValue;
            // The clip's second, less a few frames: it goes back to its idle loop when it ends.
            for (int f = 0; f < Second - 6; f++)
            {
                boot.Frames(1);
                Assert.Equal("win", Clip(figure));
                (Vector2 min, Vector2 max) = SkinAvatarTower.PoseBounds(figure.Skeleton);
                Matrix3x2 root = Matrix3x2.CreateScale(figure.Scale) * figure.RectTransform.WorldMatrix;
                highest = MathF.Max(highest, MathF.Max(Vector2.Transform(max, root).Y, Vector2.Transform(new Vector2(min.X, max.Y), root).Y));
            }
            Assert.True(highest < livesBottom.Y, $"the boss's figure reaches {highest:0} over its lives' bottom at {livesBottom.Y:0}");
        }
    }
}
