#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using debug.options;
using DomeShot.Tests.Core.Startup;
using DomeShot.Tests.Lobby;
using match;
using platform.engine;
using results.debriefing;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>The opponent and map options in the booted game: what the next match from the lobby and its debriefing show.</summary>
    public sealed class DebugOptionsBootTests
    {
        private static bool MatchActive => BaseGameManager.Instance?.IsMatchActive == true;

        [Fact]
        public void A_fixed_opponent_and_map_chosen_in_the_lobby_are_who_and_where_the_next_match_is_played()
        {
            using BootHost boot = LobbyProfiles.BootPastTheDailyGates();
            var player = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            CharacterNames fixedBot = player == CharacterNames.Witcher ? CharacterNames.Jolly : CharacterNames.Witcher;
            DebugOptions o = DebugOptions.Current;
            o.Set("EnableFixedFindCharacter", true);
            o.Set("SetFixedCharName", fixedBot);
            o.Set("SetMap", Playground.China);
            o.Set("SelectMap", true);
            var arenas = new List<Playground>();
            var subs = new Subscriptions().On<LocationItem>(MainMenuBoostPickerEvents.CHANGE_LOCATION_EVENT, l => arenas.Add(l.GetPlaygroundType()));

            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            bots.find_opponent.FindOpponentDialog screen = boot.Shown<bots.find_opponent.FindOpponentDialog>();
            boot.FramesUntil(() => MatchActive, 8 * 60);
            subs.Clear();

            Assert.Equal(new[] { Playground.China }, arenas);
            Assert.Equal(fixedBot, screen._enemyChanger._findOpponentEnemyAvatar.Character);
            Assert.Equal(fixedBot, core.Game.AiSkin.GetCharacterName());
        }

        [Fact]
        public void A_match_length_set_in_the_lobby_is_what_the_next_match_clock_starts_from_and_ticks_in_seconds()
        {
            using BootHost boot = LobbyProfiles.BootPastTheDailyGates();
            DebugOptions.Current.Set("GameTime", 30f);

            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => MatchActive, 8 * 60);
            BaseGameManager manager = BaseGameManager.Instance;
            Assert.Equal("30", manager.UIManager.ScorePanel.TimerText);
            Assert.Equal(30, manager.RealMatchTime);

            boot.FramesUntil(() => manager.ShownTime < 30f, 10 * 60);
            float shown = manager.ShownTime;
            boot.Frames(60);
            Assert.Equal(shown - 1f, manager.ShownTime);
        }

        [Fact]
        public void A_fixed_map_past_the_last_arena_falls_back_to_any_of_the_four()
        {
            using BootHost boot = LobbyProfiles.BootPastTheDailyGates();
            DebugOptions o = DebugOptions.Current;
            o.Set("SetMap", (Playground)5);
            o.Set("SelectMap", true);
            bots.find_opponent.FindOpponentDialog screen = GameObject.FindObjectOfType<bots.find_opponent.FindOpponentDialog>(includeInactive: true);
            Assert.NotNull(screen);

            var seen = new HashSet<Playground>();
            for (int i = 0; i < 200; i++) seen.Add(screen.GetCurrentLocation().GetPlaygroundType());

            Assert.Equal(new[] { Playground.Street, Playground.China, Playground.Metro, Playground.Iceberg }, seen.OrderBy(p => p));
        }

        [Theory]
        [InlineData(16, 15)]
        [InlineData(0, 1)]
        [InlineData(9, 9)]
        public void A_fixed_opponent_rank_is_what_the_debriefing_shows_kept_within_the_ranks(int rank, int shown)
        {
            using BootHost boot = LobbyProfiles.BootPastTheDailyGates();
            DebugOptions o = DebugOptions.Current;
            o.Set("EnableFixedCharacterRank", true);
            o.Set("SetFixedCharRank", rank);

            DebriefingDialog debriefing = LobbyProfiles.PlayToDebriefing(boot, 2, 1);

            // The opponent's bar starts from the fixed rank and ends where the match's trophies took it.
            DebriefingProgressBarAnimation progress = debriefing.GetComponentInChildren<DebriefingProgressBarAnimation>();
            Assert.Equal(shown, progress.EnemyRankBefore.Rank);
            RankBarAnimation opponent = debriefing.GetComponentsInChildren<RankBarAnimation>().Single(b => !b._isPlayer);
            Assert.Equal(progress.EnemyRankModel.GetRank(), opponent.ShownRank);
        }
    }
}
#endif
