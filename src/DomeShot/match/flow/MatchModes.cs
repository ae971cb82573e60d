using platform.engine;

namespace match.flow
{
    /// <summary>What the match flow asks of the tower while a tower match is played.</summary>
    public interface ITowerMatchHook
    {
        /// <summary>The current tower league, Study 0 to Legendary 10.</summary>
        int CurrentLeague { get; }
        /// <summary>The phase the current league's tower stands at.</summary>
        int CurrentPhase { get; }
        /// <summary>The current league's tower stands at its last phase: the boss.</summary>
        bool IsBossPhase { get; }
        /// <summary>Every guard of the current league's tower is beaten.</summary>
        bool GuardsComplete { get; }
        /// <summary>The character of the skin set the player wears.</summary>
        data.catalogue.CharacterNames CurrentCharacter { get; }
        /// <summary>Shows the cutscene of that place with that value and calls <paramref name="onEnd"/> when it ends.</summary>
        void ShowCutscene(Action onEnd, int place, int value);
    }

    /// <summary>Whether the weekend tournament runs for this player.</summary>
    public interface ITournamentHook
    {
        bool IsActiveForPlayer { get; }
    }

    /// <summary>The first-run training's analytics points and its coach.</summary>
    public interface ITutorialHook
    {
        void SetAnalyticPoint(int step);
        /// <summary>Reports the first of the steps that is due.</summary>
        void CheckTutorialSteps(int[] steps);
        void ShowCoachBubble(string textKey);
    }

    /// <summary>The end-of-match analytics report, sent at the whistle.</summary>
    public interface IMatchEndReport
    {
        void OnEndMatch(int playerScore, int enemyScore);
    }

    /// <summary>The in-match settings and leave panel.</summary>
    public interface IInGameSettingsPanel
    {
        /// <summary>The clock ran out: the leave warning and the panel close and the back key is released.</summary>
        void OnMatchFinished();
    }

    /// <summary>
    /// The places where the later modes plug into the solo match flow. A place left empty plays a plain match:
    /// no cutscene, no tournament count, no tutorial reports.
    /// </summary>
    public static class MatchModes
    {
        private sealed class Slots
        {
            public ITowerMatchHook Tower;
            public ITournamentHook Tournament;
            public ITutorialHook Tutorial;
            public IMatchEndReport EndReport;
        }

        private static Slots S => EngineRuntime.Current.GetOrCreate(static () => new Slots());

        public static ITowerMatchHook Tower { get => S.Tower; set => S.Tower = value; }
        public static ITournamentHook Tournament { get => S.Tournament; set => S.Tournament = value; }
        public static ITutorialHook Tutorial { get => S.Tutorial; set => S.Tutorial = value; }
        public static IMatchEndReport EndReport { get => S.EndReport; set => S.EndReport = value; }

        /// <summary>True while a tower match is played; the tower sets it.</summary>
        public static bool IsTowerMatch => tower.TowerData.IsTowerMatch;
    }
}
