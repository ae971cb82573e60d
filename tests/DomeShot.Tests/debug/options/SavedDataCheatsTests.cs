#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using debug.options;
using DomeShot.Tests.Core.Startup;
using gloryRoad;
using match_ui.audio;
using platform.storage;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>The saved-data cheats on a booted game in the lobby.</summary>
    public sealed class SavedDataCheatsTests
    {
        private static DebugOptions Options => DebugOptions.Current;

        private static CharacterNames Current => (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);

        private static int PowerPoints => GetData.Get<PowerPointsData>().GetPoints(Current);

        public enum Counter { TournamentPoints, WinStreak, PowerPoints, FatalityPoints }

        private static int Read(Counter counter) => counter switch
        {
            Counter.TournamentPoints => Preferences.GetInt("DataPoint"),
            Counter.WinStreak => GetData.GetInt<PlayerData>(PlayerDataType.WinStrike),
            Counter.PowerPoints => PowerPoints,
            _ => GetData.Get<FatalityData>().GetPoints(),
        };

        private static void Start(Counter counter, int value)
        {
            switch (counter)
            {
                case Counter.TournamentPoints: Preferences.SetInt("DataPoint", value); break;
                case Counter.WinStreak: GetData.Get<PlayerData>().SetWinStrikeSynchronously(value); break;
                case Counter.PowerPoints: GetData.Get<PowerPointsData>().SetPoints(Current, value); break;
                default: GetData.Get<FatalityData>().SetPoints(value); break;
            }
        }

        private static void Decrease(Counter counter)
        {
            switch (counter)
            {
                case Counter.TournamentPoints: Options.DecreaseTournamentPoints(); break;
                case Counter.WinStreak: Options.RemoveWinStreakPoint(); break;
                case Counter.PowerPoints: Options.DecreasePowerPoints(); break;
                default: Options.DecreaseFatalityPointsByOne(); break;
            }
        }

        [Theory]
        [InlineData(Counter.TournamentPoints, 25, 15)]
        [InlineData(Counter.TournamentPoints, 4, 0)]
        [InlineData(Counter.WinStreak, 3, 2)]
        [InlineData(Counter.WinStreak, 0, 0)]
        [InlineData(Counter.PowerPoints, 30, 20)]
        [InlineData(Counter.PowerPoints, 6, 0)]
        [InlineData(Counter.FatalityPoints, 2, 1)]
        [InlineData(Counter.FatalityPoints, 0, 0)]
        public void A_decrease_takes_its_amount_but_never_goes_below_0(Counter counter, int start, int expected)
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            Start(counter, start);
            Decrease(counter);
            Assert.Equal(expected, Read(counter));
        }

        [Fact]
        public void A_win_streak_point_is_saved_for_the_lobby_and_both_bars_hear_the_new_streak()
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            GetData.Get<PlayerData>().SetWinStrikeSynchronously(2);
            var heard = new List<string>();
            var subs = new Subscriptions()
                .On<int>("CheatEventUPDATE_BAR_IN_LOBBY", n => heard.Add("lobby " + n))
                .On<int>("CheatEventUPDATE_BAR_IN_WINDOW", n => heard.Add("window " + n));
            Options.AddWinStreakPoint();
            Assert.Equal(new[] { "lobby 3", "window 3" }, heard);
            Assert.Equal(3, GetData.GetInt<PlayerData>(PlayerDataType.WinStrike));
            Assert.Equal(3, GetData.GetInt<ViewData>(ViewDataType.WinStrike));
            subs.Clear();
        }

        [Fact]
        public void Five_hundred_gems_added_count_up_on_the_lobbys_gem_counter()
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            var lobby = boot.Shown<LobbyDialog>();
            boot.FramesUntil(() => lobby.GameObject.ActiveInHierarchy, 120);
            int gems = GetData.GetInt<BankData>(BankDataType.Gems);
            Assert.Equal(gems.ToString(), lobby._hub._gems.Value);

            Options.GemsToIncrease = 500;
            Options.AddGems();
            Assert.Equal(gems + 500, GetData.GetInt<BankData>(BankDataType.Gems));
            boot.Frames(6);
            Assert.NotEqual(gems.ToString(), lobby._hub._gems.Value);
            Assert.NotEqual((gems + 500).ToString(), lobby._hub._gems.Value);
            boot.Frames(60);
            Assert.Equal((gems + 500).ToString(), lobby._hub._gems.Value);
        }

        [Fact]
        public void Opening_the_whole_glory_road_mutes_the_effects_for_one_second_only()
        {
            // A new player in the lobby: the road's rewards are still to come.
            using var boot = new BootHost();
            boot.PassFirstStart();
            DomeShot.Tests.Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.UntilLobby();
            Assert.True(GetData.GetInt<CollectionsData>(CollectionType.RewardKey) < GloryRoadProgress.RewardsCount);
            var mixer = new MixerVolume();
            mixer.TurnAudio(MixerSettings.SOUND_MIXER, -12f);
            int trophies = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);

            Options.OpenGloryRoad();
            double opened = boot.Host.Runtime.Time.TimeAsDouble;
            Assert.True(mixer.TryGetFloat(MixerSettings.SOUND_MIXER, out float muted));
            Assert.Equal(-80f, muted);
            Assert.Equal(trophies, GetData.GetInt<TrophiesData>(TrophiesDataType.OldTrophies));
            Assert.Equal(trophies + GloryRoadProgress.Entries[^1].Milestone, GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies));
            Assert.Equal(3, GetData.GetInt<TutorialData>(TutorialType.TotalProgress));
            Assert.Equal(GloryRoadProgress.RewardsCount, GetData.GetInt<CollectionsData>(CollectionType.RewardKey));

            while (boot.Host.Runtime.Time.TimeAsDouble - opened < 0.95)
            {
                boot.Frames(1);
                mixer.TryGetFloat(MixerSettings.SOUND_MIXER, out float now);
                Assert.Equal(-80f, now);
            }
            boot.Frames(6);
            mixer.TryGetFloat(MixerSettings.SOUND_MIXER, out float back);
            Assert.Equal(-12f, back, 3);
            Assert.Equal(-12f, Preferences.GetFloat("sfxVolume"), 3);
        }
    }
}
#endif
