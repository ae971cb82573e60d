using configs.Constants;
using data.prefs;
using platform.storage;

namespace tower
{
    /// <summary>The tower's tutorial in the lobby, as far as the tower screens ask about it: whether it is over.</summary>
    public class TowerTutorialInLobby : platform.engine.Behaviour
    {
        public const string CAMPAIGN_TUTORIAL_WAS_FINISHED = PreferenceKeyCatalogue.Tower.CAMPAIGN_TUTORIAL_WAS_FINISHED;

        public static bool CampaignTutorialWasFinished
        {
            get => Preferences.GetInt(CAMPAIGN_TUTORIAL_WAS_FINISHED) == 1;
            set => Prefs.Write(CAMPAIGN_TUTORIAL_WAS_FINISHED, value ? 1 : 0);
        }
    }
}
