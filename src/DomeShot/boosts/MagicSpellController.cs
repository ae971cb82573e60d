using configs.Constants;
using core.eventsystem;
using core.logging;
using data.catalogue;
using platform.engine;

namespace boosts
{
    /// <summary>
    /// The boost controller on each character. The boosts themselves come with the boost subsystem; a character
    /// has none yet, so a cast is reported as not initialized.
    /// </summary>
    public class MagicSpellController : Behaviour
    {
        private readonly List<SpellId> _spells = new();

        public IReadOnlyList<SpellId> Spells => _spells;

        public void SetSpells() => _spells.Clear();

        public void ExecuteSpellById(SpellId id)
        {
            if (!_spells.Contains(id)) CustomLog.SendWarning("Spell by id " + id + " is not initialized");
        }

        public void ExecuteAccurateShot() => EventManager.Invoke(MagicSpellEvents.PLAYER_SUPER_KICK_EXECUTE);
    }
}
