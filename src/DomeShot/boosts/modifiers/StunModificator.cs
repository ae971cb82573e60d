/*
 * Applies a melee power change and a weapon trail by event, and counts melee hits for as long as
 * the modifier listens. The data object travels with the power event, and its PowerWasChanged flag
 * tells a change (false) from a restore (true). Apply sends the change, subscribes and shows the
 * trail; Disable undoes these, but sends the restore only if the modifier had been applied.
 */
using configs.Constants;
using core.eventsystem;
using match;
using match.visuals;

namespace boosts.modifiers
{
    /// <summary>Changes the bot's melee power, and every third melee hit of the bot on the player stuns the player.</summary>
    public sealed class StunModificator : BaseModifier
    {
        private const int HITS_BEFORE_STUN = 2;

        private readonly StunModificatorData _stunData;
        private readonly int _timeStun;
        private int _meleeCount;
        private readonly ModificatorTrailData _trail = new() { Type = WeaponTrailController.TrailType.StunModificator };
        private readonly Subscriptions _subs = new();

        public StunModificator(StunModificatorData data)
        {
            _stunData = data;
            _timeStun = data.TimeStun;
        }

        public override ModifierKind Kind => ModifierKind.StunModificator;

        public int MeleeCount => _meleeCount;

        public override void Apply()
        {
            base.Apply();
            ChangeCharacterMeleePower();
            AddListenerForMelee();
            ChangeEffectState(true);
        }

        public override void Disable()
        {
            // Read before the base call, so that the answer below does not depend on what the base
            // does to the flag.
            bool wasApplied = _matchActive;
            base.Disable();
            RemoveListener();
            _meleeCount = 0;
            if (!wasApplied) return;
            // The flag asks the character's combat to take its melee power back to normal.
            _stunData.PowerWasChanged = true;
            EventManager<StunModificatorData>.Invoke(ModificatorEvents.INCREASE_CHARACTER_MELEE_POWER, _stunData);
            ChangeEffectState(false);
        }

        public void ChangeCharacterMeleePower()
        {
            // A restore that no combat heard must not turn this change into another restore.
            _stunData.PowerWasChanged = false;
            EventManager<StunModificatorData>.Invoke(ModificatorEvents.INCREASE_CHARACTER_MELEE_POWER, _stunData);
        }

        public void AddListenerForMelee()
        {
            // Clearing first keeps a single subscription when Apply runs twice; with two, each hit
            // would count double.
            _subs.Clear();
            _subs.On<BasicCharacter>(CombatEvents.ON_MELEE, TrackMeleeCount);
        }

        public void RemoveListener() => _subs.Clear();

        public void TrackMeleeCount(BasicCharacter whoReceiveDamage)
        {
            // Hits taken by the character type named in the data do not count, nor do they reset
            // the count.
            if (whoReceiveDamage == null || whoReceiveDamage.Type == _stunData.CharacterType) return;
            // The old value is compared, then raised: hits one and two see 0 and 1 and return, the
            // third sees 2, falls through to the stun and starts the count again at 0.
            if (_meleeCount++ < HITS_BEFORE_STUN) return;
            _meleeCount = 0;
            whoReceiveDamage.CombatController?.StunCharacter(_timeStun);
        }

        public void ChangeEffectState(bool state)
        {
            _trail.IsEnabled = state;
            EventManager<ModificatorTrailData>.Invoke(ParticleEvents.SHOW_WEAPON_TRAIL, _trail);
        }
    }
}
