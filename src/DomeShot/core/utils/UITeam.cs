/*
 * Keeps three string lists alive across scene loads, reachable through a static property. The
 * reference sits in a slot of the current engine run, not in a static field; Awake fills it and
 * OnDestroy empties it.
 */
using platform.engine;

namespace core.utils
{
    /// <summary>The one team-list holder of the run; a second one removes its own object.</summary>
    public sealed class UITeam : Behaviour
    {
        private sealed class Slot
        {
            public UITeam Team;
        }

        /// <summary>The run's team-list holder, if one is alive.</summary>
        public static UITeam instance
        {
            get
            {
                UITeam team = EngineRuntime.CurrentOrNull?.Get<Slot>()?.Team;
                return team.IsAlive() ? team : null;
            }
        }

        public List<string> FlagTeam = new();
        public List<string> TeamName = new();
        public List<string> Stars = new();

        protected internal override void Awake()
        {
            // A duplicate returns before registering, so the first holder keeps the slot and its
            // lists.
            if (instance.IsAlive() && instance != this)
            {
                GameObject.Destroy(GameObject);
                return;
            }
            EngineRuntime.Current.GetOrCreate(static () => new Slot()).Team = this;
            GameObject.DontDestroyOnLoad(GameObject);
        }

        protected internal override void OnDestroy()
        {
            Slot slot = EngineRuntime.CurrentOrNull?.Get<Slot>();
            // A rejected duplicate gets here too; without the comparison it would clear the live
            // holder's slot.
            if (slot != null && slot.Team == this) slot.Team = null;
        }
    }
}
