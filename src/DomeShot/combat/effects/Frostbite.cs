/*
 * Freezes a character by making it immune, blocking its input and setting its movement to zero
 * until a timer ends. Active refuses or starts the Freeze routine, which undoes everything after
 * the wait; InActive does the same undoing when the freeze is cut short. Both endings go through
 * Release, which uses _setBlock to decide whose block it is. FreezeMovement is separate: it slows
 * the character without starting a freeze.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using match.visuals;
using match.zones;
using match_ui.effects;
using platform.engine;

namespace combat.effects
{
    /// <summary>Freezing: the character cannot move or jump and takes no damage for the freeze's time.</summary>
    public sealed class Frostbite : Effect
    {
        public const float WEAK_FROST_VALUE = 0.5f;
        public const float HARD_FROST_VALUE = 0.25f;

        public enum FreezeMovementStatus
        {
            Weak = 0,
            Hard = 1,
            Full = 2,
        }

        private static readonly ZoneData EndIceZone = new(ZoneEnum.Ice, OwnerEffect.Player, 0f);

        private readonly PlayerIceAnimation _playerIceAnimation;
        // Whether this freeze set the character's block, so that only the freeze's own end releases it.
        private bool _setBlock;

        public Frostbite(float effectTime, PlayerIceAnimation playerIceAnimation)
        {
            EffectName = EffectName.Frostbite;
            SfxName = SfxName.Frostbite;
            _effectTime = effectTime;
            _playerIceAnimation = playerIceAnimation;
        }

        public override void Active()
        {
            // Freeze raises Immune itself, so a second freeze cannot stack on a running one.
            if (_isActive || _combatController == null || _combatController.Immune) return;
            EventManager<ZoneData>.Invoke(ZoneEffect.DISABLE_ZONE_EFFECT, EndIceZone);
            // Must precede the freeze's own block: a potion's Skip handler clears _blockOnUse and
            // may unblock the character, which would undo a block set earlier.
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT);
            _enumeratorBuff = Run(Freeze());
        }

        private IEnumerator Freeze()
        {
            _combatController.Immune = true;
            // Read before BlockForUse, which would hide whether something else had already blocked
            // the character.
            bool wasBlocked = _basicCharacter != null && _basicCharacter.IsBlocked;
            _combatController.BlockForUse();
            _setBlock = !wasBlocked && _combatController._blockOnUse;
            _isActive = true;
            _isEnumerable = true;
            ShowSfx();
            SwitchLook(true);
            _combatController.SlowMovement(0f);
            yield return new WaitForSeconds(_effectTime);
            _isActive = false;
            _isEnumerable = false;
            _combatController.ReturnDefaultStat();
            HideSfx();
            SwitchLook(false);
            Release();
        }

        public override void InActive()
        {
            // Runs before the base call, because that one lowers _isActive and this cleanup would
            // then be skipped.
            if (_isActive && _combatController != null)
            {
                _combatController.ReturnDefaultStat();
                SwitchLook(false);
                Release();
            }
            base.InActive();
        }

        /// <summary>
        /// Frees what the freeze holds. A knock-down while frozen has taken the block over (it is no longer a block
        /// for use); its own get-up frees the character then.
        /// </summary>
        private void Release()
        {
            // With _setBlock true and _blockOnUse already false, something else owns the block, so
            // Immune and the block stay as they are. If the character was blocked beforehand,
            // _setBlock is false: immunity ends but the older block remains.
            bool takenOver = _setBlock && !_combatController._blockOnUse;
            bool setBlock = _setBlock;
            _setBlock = false;
            if (takenOver) return;
            _combatController.Immune = false;
            if (setBlock) _combatController.UnBlockForUse(false);
        }

        public void FreezeMovement(FreezeMovementStatus status) =>
            _combatController?.SlowMovement(status switch
            {
                FreezeMovementStatus.Weak => WEAK_FROST_VALUE,
                FreezeMovementStatus.Hard => HARD_FROST_VALUE,
                _ => 0f,
            });

        private void SwitchLook(bool on)
        {
            if (_playerIceAnimation == null) return;
            if (!on) _playerIceAnimation.SetDefault();
            _playerIceAnimation.GameObject.SetActive(on);
        }
    }
}
