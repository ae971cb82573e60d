using combat.fatality;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;
using platform.engine;

namespace DomeShot.Tests.Combat.Fatality
{
    /// <summary>The match screen's bar holder and the debug bot-boost button it governs.</summary>
    public class FatalityPointsViewTests
    {
        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void The_debug_options_bring_up_the_bot_boost_button_only_in_a_test_build(bool release, bool shown)
        {
            using var f = new MatchFixture(beforeScene: _ =>
            {
                if (release) debug.ReleaseState.SetRelease();
            });
            FatalityPointsView view = GameObject.FindObjectOfType<FatalityPointsView>();
            // A release build does not build the button; a stand-in shows whether anything would bring one up.
            if (release) view._spellBotUse ??= new GameObject("Bot boost stand-in");
            view._spellBotUse.SetActive(false);
            Assert.False(view._fatalityPointsVisual.GameObject.ActiveSelf);

            EventManager<bool>.Invoke(BackButtonEvents.AI_SPELL_USE_ACTIVE, true);
            Assert.Equal(shown, view._spellBotUse.ActiveSelf);
            // The whistle hides it, the next countdown's end puts back what the options asked for.
            EventManager<bool>.Invoke(GameEvents.GAME_TIMER_FINISH, false);
            Assert.False(view._spellBotUse.ActiveSelf);
            EventManager.Invoke(GameEvents.SETUP_BUTTON_SPELL_BOT_USE);
            Assert.Equal(shown, view._spellBotUse.ActiveSelf);
        }
    }
}
