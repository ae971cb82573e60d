using configs.Constants;
using core.eventsystem;

namespace boosts
{
    /// <summary>The player's spell controller: after attaching it tells the super-kick side which spells lead.</summary>
    public sealed class MagicSpellControllerPlayer : MagicSpellController
    {
        protected override void AttachSpells()
        {
            base.AttachSpells();
            EventManager<IReadOnlyList<BasicSpell>>.Invoke(MagicSpellEvents.ON_BOOSTS_SETUP_INITIALIZED, _specialSpellList);
        }
    }
}
