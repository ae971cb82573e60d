using data.catalogue;
using ui.dialogs.lobbyDialog;

namespace progression
{
    /// <summary>Keeps a power-point bar in step with a character's saved points; the level-up itself belongs to the character screen.</summary>
    public sealed class PowerPointsMediator : IMediator
    {
        private readonly PowerPoints _powerPoints;
        private readonly PowerPointVisual _visual;

        public PowerPointsMediator(PowerPoints powerPoints, PowerPointVisual visual)
        {
            _powerPoints = powerPoints;
            _visual = visual;
        }

        public void UpdateMediator(int characterIndex) => Show(_powerPoints, _visual);

        /// <summary>The mediator's update for a bar that shows one character now and another later (pooled cards).</summary>
        public static void Show(PowerPoints powerPoints, PowerPointVisual visual)
        {
            if (visual == null || powerPoints == null) return;
            if (powerPoints.IsMaxLevel())
            {
                visual.SetupVisualForMaxLevel();
                return;
            }
            visual.SetIcon(0);
            visual.Show(powerPoints.powerPointsInCurrentLevel, powerPoints.GetPowerPointsToStartNextLevel());
        }

        public void OnDestroyMediator()
        {
        }
    }
}
