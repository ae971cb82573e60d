using data.catalogue;
using data.save;
using platform.engine;

namespace bots.find_opponent
{
    /// <summary>The find-opponent screen while a first-run tutorial drives it: no search, the match at once.</summary>
    public sealed class TutorialFindOpponentDialog : Behaviour
    {
        public const string GAME_TUTORIAL_SCENE = "gameTutorial";
        public const int ANALYTIC_POINT = -1;

        /// <summary>With exactly one booster collected, the tutorial's booster is topped up so the lesson can use it.</summary>
        public void StartBoostTutorial()
        {
            if (GetData.IsInitialized && GetData.Get<BoostData>().GetTotalBoostsCollected() == 1)
            {
                SceneManagerLoad();
                var id = (SpellId)GetData.GetInt<TutorialData>(TutorialType.Booster);
                BoostData boosts = GetData.Get<BoostData>();
                if (boosts.GetIntData(id) != FindOpponentDialog.TUTORIAL_BOOSTER_AMOUNT)
                {
                    boosts.SetIntData(id, FindOpponentDialog.TUTORIAL_BOOSTER_AMOUNT);
                    boosts.ChangeBoostStatus(id, true);
                }
            }
            match.flow.MatchModes.Tutorial?.SetAnalyticPoint(ANALYTIC_POINT);
        }

        private static void SceneManagerLoad()
        {
            var scenes = EngineRuntime.Current.Scenes;
            if (scenes.ActiveScene?.Name != GAME_TUTORIAL_SCENE && scenes.IsRegistered(GAME_TUTORIAL_SCENE)) scenes.LoadScene(GAME_TUTORIAL_SCENE);
        }
    }
}
