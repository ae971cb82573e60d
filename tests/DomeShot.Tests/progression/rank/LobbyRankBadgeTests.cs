/*
 * Checks that the lobby's rank badge follows the chosen character, by raising the selection event
 * for a character with a higher saved rank.
 */
using core;
using data.catalogue;
using data.save;
using DomeShot.Tests.Lobby;
using progression;
using Xunit;

namespace DomeShot.Tests.Progression.RankViews
{
    public class LobbyRankBadgeTests
    {
        [Fact]
        public void The_lobbys_badge_wears_the_range_of_the_chosen_characters_rank()
        {
            using var rig = new LobbyHubRig();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            // Rank 7 falls in another picture range than rank 1, so the badge's sprite must change
            // when Nob is selected.
            GetData.Get<RankData>().SetRankDataBy(CharacterNames.Nob, RankDataType.Rank, 7);
            rig.OpenAndSettle();
            Assert.Equal(new RankSprite().For(1), rig.Lobby._hub._rankBadge.SpriteId);

            SkinSelector.RaiseSkinSelected(rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)CharacterNames.Nob));

            Assert.Equal(new RankSprite().For(7), rig.Lobby._hub._rankBadge.SpriteId);
        }
    }
}
