using configs.Constants;
using core.eventsystem;
using data.catalogue;

namespace boosts
{
    /// <summary>
    /// The player's spell controller: it carries the boosts taken in the store once a selection has been handed over
    /// (before that the character's own), and after attaching tells the super-kick side which spells lead.
    /// </summary>
    public sealed class MagicSpellControllerPlayer : MagicSpellController
    {
        protected override bool AddModels()
        {
            IReadOnlyList<SpellId> chosen = BoostController.MatchSpellList;
            if (chosen == null) return base.AddModels();
            for (int i = 0; i < chosen.Count; i++) AddModel(chosen[i]);
            return true;
        }

        protected override void AttachSpells()
        {
            base.AttachSpells();
            EventManager<IReadOnlyList<BasicSpell>>.Invoke(MagicSpellEvents.ON_BOOSTS_SETUP_INITIALIZED, _specialSpellList);
        }
    }
}
