/*
 * Looks at what the find-opponent screen shows during the search and at the reveal, and at how it
 * draws the arena. Most tests boot the game, prepare saved data or preferences, press Play and run
 * frames until FIND_OPPONENT_ANIMATION_END or an active match. The order matters, because the
 * screen reads the prepared state once Play is pressed. The arena odds are instead drawn straight
 * from the closed screen, thousands of times, without playing a match.
 */
using bots;
using bots.find_opponent;
using configs.Constants;
using core.eventsystem;
using core.localization;
using data.catalogue;
using data.save;
using debug;
using DomeShot.Tests.Core.Startup;
using match;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Bots.FindOpponent
{
    /// <summary>What the find-opponent screen shows while it searches and at the reveal, and the arena it picks.</summary>
    public class FindOpponentScreenTests
    {
        private static bool MatchActive => BaseGameManager.Instance?.IsMatchActive == true;

        /// <summary>
        /// The release switch is thrown from the hook that runs before the boot, so startup already
        /// sees a release build; without it the hook is null and the build stays a test one.
        /// </summary>
        private static BootHost Boot(bool release = false)
        {
            var boot = new BootHost(beforeBoot: release ? h => { h.Runtime.MakeCurrent(); ReleaseState.SetRelease(); } : null);
            boot.PassFirstStart();
            return boot;
        }

        /// <summary>
        /// Needs the lobby on view and checks that first, so a wrong starting point fails here and
        /// not later in the search.
        /// </summary>
        private static FindOpponentDialog PressPlay(BootHost boot)
        {
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            Assert.True(lobby != null && lobby.GameObject.ActiveInHierarchy);
            boot.Tap(lobby.MainButton);
            FindOpponentDialog screen = boot.Shown<FindOpponentDialog>();
            Assert.NotNull(screen);
            return screen;
        }

        /// <summary>
        /// Makes the saved collection hold exactly the locations 0 to count - 1, whatever the boot
        /// had opened: it empties the collection one entry at a time and then fills it. The
        /// emptying ends only because each pass removes an index that is really there.
        /// </summary>
        private static void OpenLocations(int count)
        {
            var collections = GetData.Get<CollectionsData>();
            while (collections.GetIntData(CollectionType.LocationIndex) > 0)
                collections.RemoveItemFromCollection(CollectionType.LocationIndex, LastLocation(collections));
            for (int i = 0; i < count; i++) collections.SetIntData(CollectionType.LocationIndex, i);
        }

        /// <summary>
        /// Scans upwards and returns the lowest index held among 0 to 15, or 0 when there is none.
        /// For emptying the collection any held index will do.
        /// </summary>
        private static int LastLocation(CollectionsData collections)
        {
            for (int i = 0; i < 16; i++)
                if (collections.ContainsIndex(CollectionType.LocationIndex, i)) return i;
            return 0;
        }

        /// <summary>
        /// Fails on a hidden ball before reading its colour, so a row of the right colours that
        /// nobody can see doesn't pass.
        /// </summary>
        private static Color[] Balls(MatchesHistoryController row)
        {
            var colours = new Color[row._matchSlots.Length];
            for (int i = 0; i < colours.Length; i++)
            {
                Assert.True(row._matchSlots[i].GameObject.ActiveInHierarchy, $"ball {i} of {row.GetType().Name} is hidden");
                colours[i] = row._matchSlots[i]._ball.Color;
            }
            return colours;
        }

        /// <summary>
        /// True only when every slot is visible, and false for a row without slots. A false result
        /// therefore means that at least one ball is hidden, not that all are.
        /// </summary>
        private static bool RowShown(MatchesHistoryController row)
        {
            if (row._matchSlots.Length == 0) return false;
            foreach (MatchHistorySlot slot in row._matchSlots)
                if (!slot.GameObject.ActiveInHierarchy) return false;
            return true;
        }

        /// <summary>
        /// Takes off the translated text and the space after it; what remains must be a bare
        /// number, or the parse throws.
        /// </summary>
        private static int Number(string line)
        {
            string prefix = Localization.Translate(TranslationKeyConstants.Other.AWAITING_OPPONENT_KEY) + " ";
            Assert.StartsWith(prefix, line);
            return int.Parse(line.Substring(prefix.Length), System.Globalization.CultureInfo.InvariantCulture);
        }

        // Step 1 is the first update (0.25 s), each later step adds 0.15 s of search to a nominal 15.
        [Theory]
        [InlineData(1, 14)]
        [InlineData(2, 14)]
        [InlineData(6, 14)]
        [InlineData(7, 13)]
        [InlineData(13, 13)]
        [InlineData(14, 12)]
        [InlineData(20, 12)]
        [InlineData(21, 11)]
        [InlineData(25, 11)]
        public void The_counter_reads_15_less_the_whole_seconds_begun(int step, int shown)
        {
            using var host = new TestHost();
            // The first update has its own length, and from the second on the time is step times
            // 0.15 s. Step 6 is at 0.9 s, inside the first second, and reads 14; step 7 is at 1.05
            // s, with the second one begun, and reads 13.
            float elapsed = step == 1 ? step * FindOpponentEnemyChangeSystem.FIRST_STEP : step * FindOpponentEnemyChangeSystem.STEP;
            Assert.Equal(shown, Number(FindOpponentEnemyChangeSystem.CounterText(elapsed)));
        }

        [Theory]
        [InlineData(1)]
        [InlineData(7)]
        [InlineData(20)]
        [InlineData(33)]
        public void The_search_line_counts_down_one_a_second_from_15_while_4N_faces_shuffle(int seed)
        {
            using BootHost boot = Boot();
            // Seeded after the boot and before Play, so the draws made while booting don't shift
            // the ones that set the length of this search.
            boot.Host.Runtime.Random.Reseed(seed);
            int ends = 0;
            var subs = new Subscriptions().On(ClassEvents.FIND_OPPONENT_ANIMATION_END, () => ends++);
            FindOpponentDialog screen = PressPlay(boot);
            FindOpponentEnemyChangeSystem changer = screen._enemyChanger;
            Text line = changer._findOpponentTimeTillMatchBegin;

            var seen = new List<int>();
            int frames = 0, lastFaces = 0, faceChanges = 0;
            while (ends == 0 && frames++ < 8 * 60)
            {
                boot.Frames();
                // A frame adds at most one change however far the counter jumped, so a frame that
                // showed two faces would leave faceChanges behind FacesShown.
                if (changer.FacesShown != lastFaces) { faceChanges++; lastFaces = changer.FacesShown; }
                if (!line.GameObject.ActiveInHierarchy) continue;
                int value = Number(line.Value);
                // Only a changed value is kept, which turns hundreds of frames into the bare
                // countdown.
                if (seen.Count == 0 || seen[^1] != value) seen.Add(value);
            }
            Assert.Equal(1, ends);
            // Whole rounds of four; the equality two lines down catches a remainder that this
            // division drops.
            int n = changer.FacesShown / 4;
            Assert.InRange(n, 3, 6);
            Assert.Equal(4 * n, changer.FacesShown);
            Assert.Equal(4 * n, faceChanges); // one face per 0.15 s step, never two in a frame
            // 14 from the first update; one less for each second begun, to 12 or 11 for the longest searches.
            int last = FindOpponentEnemyChangeSystem.MAX_DISPLAYED_TIME - (int)MathF.Ceiling((4 * n + 1) * FindOpponentEnemyChangeSystem.STEP - 1e-4f);
            // With n = 3 the search has 13 steps, or 1.95 s, so the last value is 15 - 2 = 13 and
            // the list is 14, 13. With n = 6 it has 25 steps, or 3.75 s, and the list runs down to
            // 11.
            var expected = new List<int>();
            for (int v = 14; v >= last; v--) expected.Add(v);
            Assert.Equal(expected, seen);
            subs.Clear();
        }

        [Fact]
        public void The_reveal_shows_the_nickname_the_bot_and_both_rows_of_results()
        {
            using BootHost boot = Boot();
            // Saved before Play, so that the player's row already finds it when the screen opens.
            GetData.Get<MatchData>().SetLastMatchesHistory(new List<MatchStatus> { MatchStatus.Win, MatchStatus.Lose, MatchStatus.Draw });
            var player = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            int ends = 0;
            var subs = new Subscriptions().On(ClassEvents.FIND_OPPONENT_ANIMATION_END, () => ends++);
            FindOpponentDialog screen = PressPlay(boot);
            FindOpponentEnemyChangeSystem changer = screen._enemyChanger;
            PlayerMatchesHistoryController playerRow = changer._playerMatchesController;
            EnemyMatchesHistoryController enemyRow = changer._enemyMatchesController;

            // While searching: the player's own face and results, the opponent's name and row hidden.
            Assert.True(changer._findOpponentPlayerAvatar.HasCharacter);
            Assert.Equal(player, changer._findOpponentPlayerAvatar.Character);
            Assert.Equal(AvatarGraphic.SpriteFor(player), changer._findOpponentPlayerAvatar.SpriteId);
            // The three saved results come first, in their order, and the two places without a
            // match keep the base colour.
            Assert.Equal(new[] { playerRow._winColor, playerRow._loseColor, playerRow._drawColor, playerRow._baseColor, playerRow._baseColor }, Balls(playerRow));
            Assert.False(changer._findOpponentEnemyName.GameObject.ActiveInHierarchy);
            Assert.False(RowShown(enemyRow));

            // The reveal comes before the match: one frame after the animation's end the screen is
            // still up and no match is active, which leaves time to read it.
            boot.FramesUntil(() => ends == 1, 8 * 60);
            boot.Frames();
            Assert.False(MatchActive);
            Assert.True(changer._findOpponentEnemyName.GameObject.ActiveInHierarchy);
            string nickname = changer._findOpponentEnemyName.Value;
            Assert.Contains(nickname, AiNames.Names);
            // The name on the label, the pool of names and the saved preference must agree.
            Assert.Equal(nickname, Preferences.GetString(PreferenceKeyCatalogue.BotOpponents.AI_NAMES, ""));
            CharacterNames bot = core.Game.AiSkin.GetCharacterName();
            // The drawn opponent is not the player's own character.
            Assert.NotEqual(player, bot);
            Assert.Equal(bot, changer._findOpponentEnemyAvatar.Character);
            Assert.Equal(AvatarGraphic.SpriteFor(bot), changer._findOpponentEnemyAvatar.SpriteId);
            // The default of -1 differs from any character the cast could match here, so an
            // unsaved opponent fails the check.
            Assert.Equal((int)bot, Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.OPPONENT_CHARACTER, -1));
            Assert.Equal(SavedDataSettings.MatchHistoryNumber, Balls(enemyRow).Length);
            // Unlike the player's row, which can have empty places, the opponent's row is filled
            // completely: the base colour is not among those allowed.
            Assert.All(Balls(enemyRow), c => Assert.Contains(c, new[] { enemyRow._winColor, enemyRow._loseColor, enemyRow._drawColor }));
            Assert.Equal(player, changer._findOpponentPlayerAvatar.Character);
            Assert.True(RowShown(playerRow));

            boot.FramesUntil(() => MatchActive, 4 * 60);
            subs.Clear();
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(1f)]
        public void The_invented_row_is_all_wins_at_chance_1_and_has_none_at_chance_0(float chance)
        {
            using BootHost boot = Boot();
            int ends = 0;
            var subs = new Subscriptions().On(ClassEvents.FIND_OPPONENT_ANIMATION_END, () => ends++);
            // The counter of reveals isn't reset between openings, so each one waits for its own
            // number, opening + 1.
            for (int opening = 0; opening < 3; opening++)
            {
                FindOpponentDialog screen = PressPlay(boot);
                EnemyMatchesHistoryController row = screen._enemyChanger._enemyMatchesController;
                // Set after Play but before the reveal. It still takes effect because the row's
                // results are drawn at the reveal and not when the screen opens.
                row._maxWinStreakChance = chance;
                boot.FramesUntil(() => ends == opening + 1, 8 * 60);
                Color[] balls = Balls(row);
                Assert.Equal(SavedDataSettings.MatchHistoryNumber, balls.Length);
                // At chance 1 every ball is a win. At chance 0 wins are ruled out, but losses and
                // draws may still mix freely.
                if (chance >= 1f) Assert.All(balls, c => Assert.Equal(row._winColor, c));
                else Assert.All(balls, c => Assert.Contains(c, new[] { row._loseColor, row._drawColor }));
                // Back out before the match: the next opening invents a fresh row.
                screen.OnCloseButtonClick();
                boot.Frames(2);
                Assert.False(RowShown(row));
            }
            Assert.False(MatchActive);
            subs.Clear();
        }

        [Theory]
        // opened, Iceberg won, played there before, forced Iceberg draws, then 1 in (n + 1)
        [InlineData(1, true, 0, 5, 0.5f)]
        [InlineData(3, true, 0, 5, 0.25f)]
        [InlineData(2, true, 3, 2, 1f / 3f)]
        [InlineData(3, true, 5, 0, 0.25f)]
        [InlineData(2, false, 0, 0, 0f)]
        [InlineData(4, false, 0, 0, 0.25f)]
        public void The_arena_is_the_Iceberg_five_times_after_it_opens_then_one_time_in_n_plus_1(
            int opened, bool icebergWon, int playedBefore, int forced, float share)
        {
            using BootHost boot = Boot();
            OpenLocations(opened);
            Preferences.SetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_OPENED, icebergWon ? 1 : 0);
            Preferences.SetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_PLAYED_COUNT, playedBefore);
            // Taken while closed, so no search runs alongside and the calls below are the only
            // draws that move the counter.
            FindOpponentDialog screen = TheScreen();

            // Asking for the location is not a plain read: a forced draw also raises the saved
            // count. With 3 played before, the two forced draws take it to 4 and 5, and after that
            // chance decides.
            for (int i = 0; i < forced; i++)
            {
                Assert.Equal(Playground.Iceberg, screen.GetCurrentLocation().GetPlaygroundType());
                Assert.Equal(playedBefore + i + 1, Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_PLAYED_COUNT, 0));
            }
            // At a share of 0.5 the spread over 2000 draws is about 0.011, so the margin of 0.04
            // is some three and a half times that.
            const int draws = 2000;
            var counts = new int[4];
            for (int i = 0; i < draws; i++) counts[(int)screen.GetCurrentLocation().GetPlaygroundType()]++;
            Assert.InRange(counts[(int)Playground.Iceberg] / (float)draws, share - 0.04f, share + 0.04f);
            // The other arenas are the opened ones only, drawn alike.
            for (int i = 0; i < 3; i++)
            {
                // Arena numbers and location indexes are the same here, so an index from opened
                // upwards was never opened and must never be drawn.
                if (i >= opened) Assert.Equal(0, counts[i]);
                else
                {
                    // What the Iceberg leaves is split evenly. With two opened and a share of 1/3,
                    // each gets (1 - 1/3) / 2 = 1/3; with four opened the Iceberg is one of them,
                    // so the rest is split by three.
                    float each = (1f - share) / Math.Min(opened, 3);
                    Assert.InRange(counts[i] / (float)draws, each - 0.04f, each + 0.04f);
                }
            }
            bool icebergRule = opened <= 3 && icebergWon;
            // Under the rule the count stops at the forced number, and the 2000 later draws don't
            // raise it. Without the rule it keeps its starting value.
            Assert.Equal(icebergRule ? Math.Max(FindOpponentDialog.ICEBERG_FORCED_MATCHES, playedBefore) : playedBefore, Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_PLAYED_COUNT, 0));
        }

        [Fact]
        public void The_first_match_after_the_Iceberg_is_won_is_played_there()
        {
            using BootHost boot = Boot();
            OpenLocations(1);
            Preferences.SetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_OPENED, 1);
            var arenas = new List<Playground>();
            // Subscribed before Play, because the arena is announced on the way to the match.
            var subs = new Subscriptions().On<LocationItem>(MainMenuBoostPickerEvents.CHANGE_LOCATION_EVENT, l => arenas.Add(l.GetPlaygroundType()));
            PressPlay(boot);
            boot.FramesUntil(() => MatchActive, 8 * 60);
            // Exactly one entry: the arena is announced once for the match. The count of 1 below
            // shows likewise that a single forced draw was made for it.
            Assert.Equal(new[] { Playground.Iceberg }, arenas);
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_PLAYED_COUNT, 0));
            subs.Clear();
        }

        [Theory]
        [InlineData(false, Playground.Metro)]
        [InlineData(true, Playground.Street)]
        public void The_fixed_arena_is_a_test_build_switch_while_the_fixed_opponent_holds_in_every_build(bool release, Playground expected)
        {
            using BootHost boot = Boot(release);
            Assert.Equal(release, ReleaseState.IsRelease);
            // With one location opened the ordinary draw has just Street to give, so the release
            // row has a certain answer although the arena isn't fixed.
            OpenLocations(1);
            var player = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            // The fixed opponent has to differ from the player's character, or finding Witcher on
            // the screen would prove less.
            Assert.NotEqual(CharacterNames.Witcher, player);
            EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_MAP, true);
            // Both switches are raised in both builds. The map is expected to follow only in the
            // test build, the character in either.
            EventManager<Playground>.Invoke(ClassEvents.SET_FIXED_MAP, Playground.Metro);
            EventManager<bool>.Invoke(ClassEvents.ENABLE_FIXED_FIND_CHARACTER, true);
            EventManager<int>.Invoke(ClassEvents.SET_FIXED_FIND_CHAR_ID, (int)CharacterNames.Witcher);
            var arenas = new List<Playground>();
            var subs = new Subscriptions().On<LocationItem>(MainMenuBoostPickerEvents.CHANGE_LOCATION_EVENT, l => arenas.Add(l.GetPlaygroundType()));

            FindOpponentDialog screen = PressPlay(boot);
            boot.FramesUntil(() => MatchActive, 8 * 60);
            Assert.Equal(new[] { expected }, arenas);
            Assert.Equal(CharacterNames.Witcher, core.Game.AiSkin.GetCharacterName());
            // The face on the screen is checked beside the skin the match uses, as the two are set
            // separately.
            Assert.Equal(CharacterNames.Witcher, screen._enemyChanger._findOpponentEnemyAvatar.Character);
            subs.Clear();
        }

        // The screen is made once and kept: its draws can be asked of it while it is closed.
        private static FindOpponentDialog TheScreen()
        {
            // A closed screen is inactive, and a search that leaves out inactive objects would not
            // find it.
            FindOpponentDialog screen = GameObject.FindObjectOfType<FindOpponentDialog>(includeInactive: true);
            Assert.NotNull(screen);
            return screen;
        }
    }
}
