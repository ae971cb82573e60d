/*
 * Pins the rules that apply while the game starts: the loading bar's text and movement, the choice
 * of first scene, the language and the detection of a new version. The two theories call static
 * functions with plain values. The facts each build a TestHost, set its application values, call
 * the startup code several times in a row and read the stored preferences, so within a fact every
 * step depends on what the one before it left behind.
 */
using configs.Constants;
using core.startup;
using platform.localization;
using platform.storage;

namespace DomeShot.Tests.Core.Startup
{
    public class StartupRulesTests
    {
        /// <summary>
        /// 0.425 gives 42.5 and goes down to 42, while 0.435 gives 43.5 and goes up to 44, so a
        /// half goes to the even neighbour. 0.4251 is past the half and goes up to 43.
        /// </summary>
        [Theory]
        [InlineData(0f, "0%")]
        [InlineData(0.425f, "42%")]
        [InlineData(0.435f, "44%")]
        [InlineData(0.4251f, "43%")]
        [InlineData(1f, "100%")]
        public void The_bar_text_rounds_halves_to_the_even_percentage(float value, string text) =>
            Assert.Equal(text, MenuCustomSlider.Percent(value));

        /// <summary>
        /// Progress is not a threshold: 1 and 3 let the player through, 0 and 2 do not. A booster
        /// value of 0 sends even progress 3 to the tutorial, while -1 does not.
        /// </summary>
        [Theory]
        [InlineData(0, 5, "gameTutorial")]
        [InlineData(2, -1, "gameTutorial")]
        [InlineData(3, 0, "gameTutorial")]
        [InlineData(3, -1, "game")]
        [InlineData(1, 2, "game")]
        public void The_game_scene_needs_the_training_passed_and_the_booster_training_not_at_zero(int progress, int booster, string scene) =>
            Assert.Equal(scene, Menu.ChooseScene(progress, booster));

        [Fact]
        public void The_bar_moves_by_the_share_of_finished_critical_loaders()
        {
            using var host = new TestHost();
            SmoothSlider.StriveTarget(0f, 4f);
            Assert.Equal(0f, SmoothSlider.NumValue);
            SmoothSlider.StriveTarget(2f, 4f);
            // Two of four loaders is a share of 0.5, yet one call moves the bar only to 0.015, so
            // it creeps towards the target instead of jumping there.
            Assert.Equal(0.015f, SmoothSlider.NumValue, 5);
        }

        [Fact]
        public void The_language_is_the_stored_one_else_the_translated_system_language_else_English()
        {
            using var host = new TestHost();
            host.Runtime.Application.SystemLanguage = "Russian";
            InitialManager.SetActiveLanguageOnInit();
            Assert.Equal("Russian", global::platform.localization.Localization.CurrentLanguage);
            Assert.Equal("Russian", host.Preferences.GetString("Localization"));

            // The Russian stored by the first call must win over the changed system language.
            host.Runtime.Application.SystemLanguage = "German";
            InitialManager.SetActiveLanguageOnInit();
            Assert.Equal("Russian", global::platform.localization.Localization.CurrentLanguage);

            host.Preferences.DeleteKey("Localization");
            InitialManager.SetActiveLanguageOnInit();
            Assert.Equal("English", global::platform.localization.Localization.CurrentLanguage);
        }

        [Fact]
        public void A_new_version_is_seen_once_after_an_update_and_also_when_the_stored_version_is_missing()
        {
            using var host = new TestHost();
            host.Runtime.Application.Version = "1.0.0";
            // With no stored version the check answers true, and it stores the current one as it
            // does so, which is why the next call answers false.
            Assert.True(InitialManager.CheckNewVersion());
            Assert.False(InitialManager.CheckNewVersion());
            host.Runtime.Application.Version = "1.1.0";
            Assert.True(InitialManager.CheckNewVersion());
            Assert.Equal("1.1.0", host.Preferences.GetString(PreferenceKeyCatalogue.CoreServices.GAME_VERSION_CHECK));
            Assert.False(InitialManager.CheckNewVersion());
        }
    }
}
