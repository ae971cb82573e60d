/*
 * Checks the word shown beside the win count in the streak window, which has to agree with the
 * number in Russian and stays the same in other languages. The tests hold a streak, open the
 * window from the lobby bar and compare the text on the ball with the expected form. The last one
 * also changes the language and the number while the window is open.
 */
using data.save;
using platform.localization;
using results.win_streak;
using Xunit;

namespace DomeShot.Tests.Results.WinStreak
{
    public sealed class WinStreakWordingTests
    {
        /// <summary>
        /// Reads the text component on the ball, not the translation table, so the comparison
        /// covers what the player sees.
        /// </summary>
        private static string WordBeside(OverFullWinStreakDialogBall ball) =>
            ball.GameObject.GetComponentInChildren<WinStreakTextLocalizator>()._text.Value;

        /// <summary>
        /// The last digit decides, except for the teens: 1, 21 and 101 take the singular, 2, 4 and
        /// 22 the second form, and 5 and 25 the third. 11 and 14 end in 1 and 4 but still take the
        /// third form.
        /// </summary>
        [Theory]
        [InlineData(1, "победа")]
        [InlineData(2, "победы")]
        [InlineData(4, "победы")]
        [InlineData(5, "побед")]
        [InlineData(11, "побед")]
        [InlineData(14, "побед")]
        [InlineData(21, "победа")]
        [InlineData(22, "победы")]
        [InlineData(25, "побед")]
        [InlineData(101, "победа")]
        public void In_Russian_the_word_follows_the_number(int count, string word)
        {
            using var rig = new WinStreakRig(played: 6);
            Localization.CurrentLanguage = "Russian";
            WinStreakRig.HoldStreak(count);
            WinStreakDialog dialog = rig.OpenFromBar();
            rig.Scene.Seconds(1f);
            OverFullWinStreakDialogBall ball = dialog._winStreakProgressBar._overFullBall;
            Assert.Equal(count.ToString(), ball._countText.Value);
            Assert.Equal(word, WordBeside(ball));
        }

        [Theory]
        [InlineData(1)]
        [InlineData(3)]
        [InlineData(21)]
        public void Other_languages_have_one_word_for_every_count(int count)
        {
            using var rig = new WinStreakRig(played: 6);
            WinStreakRig.HoldStreak(count);
            WinStreakDialog dialog = rig.OpenFromBar();
            rig.Scene.Seconds(1f);
            // The language is left as the rig starts it, and one key must serve 1, 3 and 21 alike.
            Assert.Equal(Localization.Translate(WinStreakTextLocalizator.WINS_TEXT_KEY), WordBeside(dialog._winStreakProgressBar._overFullBall));
        }

        [Fact]
        public void A_number_that_is_no_integer_takes_the_plain_word_and_a_language_change_rewrites_it()
        {
            using var rig = new WinStreakRig(played: 6);
            WinStreakRig.HoldStreak(2);
            WinStreakDialog dialog = rig.OpenFromBar();
            rig.Scene.Seconds(1f);
            OverFullWinStreakDialogBall ball = dialog._winStreakProgressBar._overFullBall;
            Localization.CurrentLanguage = "Russian";
            // The switch to Russian rewrites the word in the open window without a call from the
            // test: 2 gives the second form.
            Assert.Equal("победы", WordBeside(ball));
            ball._countText.Value = "x";
            // The word is worked out from the number's displayed text, so a text that cannot be
            // parsed must fall back to the plain word instead of throwing.
            ball.GameObject.GetComponentInChildren<WinStreakTextLocalizator>().SetLocalizationText();
            Assert.Equal("побед", WordBeside(ball));
        }
    }
}
