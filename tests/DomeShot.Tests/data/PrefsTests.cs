/*
 * Checks the static Prefs calls against a TestHost, which xUnit builds anew for each test with the
 * class and disposes after it. Most tests write through Prefs and read back through the typed out
 * overloads, so the type of the out variable picks the kind that is read. The restart test swaps
 * in a file-backed store and opens a second store on the same folder. The last test pins constant
 * texts and numbers.
 */
using configs.Constants;
using data.prefs;
using platform.storage;

namespace DomeShot.Tests.Data
{
    public class PrefsTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        [Fact]
        public void Adding_writes_start_from_zero_and_accumulate()
        {
            // The third argument turns a write into an addition, and a key not yet stored counts
            // as zero: 0 + 5 + 5 = 10. The float sum 1.5 + 1.5 is exact in binary, so it can be
            // compared without a tolerance.
            Prefs.Write("k", 5, true);
            Prefs.Write("k", 5, true);
            Prefs.Write("f", 1.5f, true);
            Prefs.Write("f", 1.5f, true);

            Prefs.Read("k", out int i);
            Prefs.Read("f", out float f);
            Assert.Equal(10, i);
            Assert.Equal(3f, f);
        }

        [Theory]
        [InlineData(true, "a b")]
        [InlineData(false, "ab")]
        public void Appending_text_puts_one_space_between_only_when_asked(bool withSpace, string expected)
        {
            Prefs.Write("t", "a");
            Prefs.Write("t", "b", true, withSpace);

            Prefs.Read("t", out string text);
            Assert.Equal(expected, text);
        }

        [Fact]
        public void Missing_or_other_kind_keys_read_as_defaults_and_stay_missing()
        {
            Prefs.Read("missing", out int i);
            Prefs.Read("missing", out float f);
            Prefs.Read("missing", out string s);
            Prefs.Write("number", 7);
            // The key holds the number 7, yet reading it as text gives an empty string, not "7".
            Prefs.Read("number", out string asText);

            Assert.Equal((0, 0f, string.Empty, string.Empty), (i, f, s, asText));
            // The three reads above must not have created the key. Deleting it while absent must
            // then return without throwing.
            Assert.False(Prefs.HasKey("missing"));
            Prefs.DeleteKey("missing");
        }

        [Fact]
        public void Every_write_reaches_the_file_at_once_and_the_cyrillic_key_survives_a_restart()
        {
            Preferences.Use(host.Runtime, new JsonFilePreferencesStore(new DataFolder(host.DataFolder), runtime: host.Runtime));
            string cyrillic = PreferenceKeyCatalogue.BotOpponents.MATCH_COUNT;
            // The seventh character is the Cyrillic letter U+0421, which looks like a Latin C.
            // Retyping the constant in Latin would make a different key, and counts already saved
            // would read as 0.
            Assert.Equal('\u0421', cyrillic[6]);
            Prefs.Write(cyrillic, 12);

            // A second run over the same data folder reads what the first one flushed, without any save call.
            var reopened = new JsonFilePreferencesStore(new DataFolder(host.DataFolder));
            Assert.Equal(12, reopened.GetInt("Match_\u0421ount"));
            Assert.False(reopened.HasKey("Match_Count"));
            Prefs.Read("Match_Count", out int latin);
            Assert.Equal(0, latin);
        }

        [Fact]
        public void Named_constants_hold_their_exact_texts()
        {
            Assert.Equal("GAME_VERSION_CHECK", PreferenceKeyConstants.Initialize.GAME_VERSION_CHECK);
            Assert.Equal("DISABLE_MUSIC_IN_LOBBY", PreferenceKeyConstants.Data.DISABLE_MUSIC_IN_LOBBY);
            Assert.Equal(5, PreferenceKeyConstants.Playground.COUNT_FOR_NEW_PLAYGROUND);
            Assert.Equal(15, PreferenceKeyConstants.Playground.GEMS_FOR_DUPLICATE);
            Assert.Equal("gameTutorial", SceneNameConstants.GameScenes.TUTORIAL_SCENE);
            Assert.Equal("menu", SceneNameConstants.MenuScenes.MENU_SCENE);
            Assert.Equal(DayOfWeek.Monday, TournamentConstants.EndTournamentDate);
            Assert.Equal(172800, TournamentConstants.TotalTournamentDuration);
            // The builders join prefix, name and suffix with no separator.
            Assert.Equal("CURRENT_PHASEGold", PreferenceKeyCatalogue.CurrentPhase("Gold"));
            Assert.Equal("AdsRewardsCheckTimeTokensOnWinDate", PreferenceKeyCatalogue.AdsRewardsDate(PreferenceKeyCatalogue.AdsAnalyticsNotifications.TOKENS_ON_WIN));
            Assert.Equal("AdsRewardsCheckTimeBoxAdsRewardsNumberOfReward", PreferenceKeyCatalogue.AdsRewardsNumber("BoxAdsRewards"));
        }
    }
}
