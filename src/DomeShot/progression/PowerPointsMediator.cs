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

        public void UpdateMediator(int characterIndex)
        {
            if (_visual == null || _powerPoints == null) return;
            if (_powerPoints.IsMaxLevel())
            {
                _visual.SetupVisualForMaxLevel();
                return;
            }
            _visual.SetIcon(0);
            _visual.Show(_powerPoints.powerPointsInCurrentLevel, _powerPoints.GetPowerPointsToStartNextLevel());
        }

        public void OnDestroyMediator()
        {
        }
    }
}
