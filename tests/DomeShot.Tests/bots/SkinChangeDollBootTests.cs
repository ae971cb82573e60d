/*
 * Boots the whole game and checks where the skin loader falls in that sequence. The test accepts
 * the terms dialog, waits for SkinChangeDoll to start loading, then steps frames until all assets
 * are loaded, counting those the doll spends loading. After that the player's skin, the bot's skin
 * and the stage report must be in place.
 */
using bots;
using core;
using core.loader;
using data.save;
using DomeShot.Tests.Core.Startup;
using platform.services;
using ui.dialogs;

namespace DomeShot.Tests.Bots
{
    /// <summary>The skin loader as the game boots it: behind the loading bar, before the game opens.</summary>
    public sealed class SkinChangeDollBootTests
    {
        private sealed class RecordingAnalytics : IAnalyticsService
        {
            public readonly List<string> Events = new();

            public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters = null)
            {
                // The lock pairs with the one around the search at the end of the test, so an
                // event logged from another thread cannot change the list while it is being read.
                lock (Events) Events.Add(name);
            }

            public void SetUserProperty(string name, string value) { }
            public void SetUserId(string userId) { }
        }

        [Fact]
        public void The_game_opens_only_after_the_doll_has_dressed_the_player_and_can_draw_the_bot()
        {
            var analytics = new RecordingAnalytics();
            using var boot = new BootHost(beforeBoot: h => h.Services.Analytics = analytics);
            boot.FramesUntil(() => boot.Shown<TermsOfUseDialog>() != null);
            boot.Tap(boot.Shown<TermsOfUseDialog>().MainButton);

            SkinChangeDoll doll = null;
            boot.FramesUntil(() => (doll = LoadDataSystem.GetLoaderInstance<SkinChangeDoll>())?.State == LoaderState.Loading);
            int loadingFrames = 0, dollFrames = 1; // it began loading in the frame the wait above ended on
            while (!LoadDataSystem.AllAssetsLoaded && loadingFrames < 900)
            {
                boot.Frames();
                loadingFrames++;
                if (doll.State == LoaderState.Loading) dollFrames++;
                if (!LoadDataSystem.AllAssetsLoaded) continue;
                Assert.Equal(LoaderState.Loaded, doll.State);
            }
            // Several characters a frame, yet spread over frames so the loading bar keeps moving.
            int characters = Game.Rewards.GetItemsCount(data.catalogue.RewardCollectionType.Character);
            // Integer division rounded up: 10 characters at 4 a frame would give (10 + 3) / 4 = 3
            // frames. The range below allows three more.
            int fewest = (characters + SkinChangeDoll.FixedFramePerFrame - 1) / SkinChangeDoll.FixedFramePerFrame;
            Assert.InRange(dollFrames, fewest, fewest + 3);

            Assert.Equal((data.catalogue.CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex), Game.CurrentSkinSet.GetCharacterName());
            Assert.NotNull(Game.AiSkin);
            Assert.NotEqual(Game.CurrentSkinSet.GetCharacterName(), Game.AiSkin.GetCharacterName());
            // The report may arrive some frames after loading ends, so it is waited for and not
            // asserted at once.
            boot.FramesUntil(() =>
            {
                lock (analytics.Events) return analytics.Events.Contains(SkinChangeDoll.STAGE);
            });
        }
    }
}
