/*
 * Holds the state and shutdown shared by the effects of a character. Init supplies the owner's
 * references and must come before Active, whose overrides usually start a routine through Run and
 * keep its handle in _enumeratorBuff. Such a routine raises _isActive and _isEnumerable while it
 * works, and lowers them itself when it runs out. InActive is the early way out and relies on
 * those same flags to decide whether there is a routine to stop.
 */
using System.Collections;
using match;
using match_ui.effects;
using platform.engine;
using platform.render.skeleton;

namespace combat.effects
{
    /// <summary>
    /// One timed state on a character, owned by its effect controller. Its routines run on the persistent runner,
    /// so a disabled character does not cut them short; switching the effect off does.
    /// </summary>
    public abstract class Effect
    {
        public EffectName EffectName;
        public SfxName SfxName = SfxName.Null;
        public bool _isActive;
        protected float _effectTime;
        protected BasicCharacter _basicCharacter;
        protected BaseCombatController _combatController;
        protected SfxControl _sfxControl;
        protected Coroutine _enumeratorBuff;
        protected bool _isEnumerable;
        protected string _slotName;
        private bool _attachmentShown;

        public bool IsRunning => _isEnumerable;

        public void Init(SfxControl sfxControl, BaseCombatController combatController, BasicCharacter character)
        {
            _sfxControl = sfxControl;
            _combatController = combatController;
            _basicCharacter = character;
        }

        public virtual void Active() { }

        public virtual void InActive()
        {
            // Checked outside the _isActive test, so an attachment shown without the effect being
            // active is still cleared.
            if (_attachmentShown) SwitchAttachment(false);
            if (_isActive)
            {
                // A routine that has not raised both flags is not stopped here; an override that
                // needs that must stop it itself.
                if (_isEnumerable && _enumeratorBuff != null) core.coroutines.CoroutineHandler.StopRoutine(_enumeratorBuff);
                _enumeratorBuff = null;
                _isEnumerable = false;
                _isActive = false;
            }
            HideSfx();
        }

        /// <summary>Shows or clears the attachment of the effect's slot on the owner's skin.</summary>
        public virtual void SwitchAttachment(bool isActive)
        {
            SkeletonAnimation skin = Skin;
            if (isActive)
            {
                // The slot's name doubles as the attachment's name, so the skin has to use the
                // same string for both.
                skin?.SetAttachment(_slotName, _slotName);
                _attachmentShown = true;
                return;
            }
            // The slot is looked up first, so a skin without it is left alone; the flag drops
            // either way.
            if (skin?.Skeleton != null && skin.Skeleton.FindSlot(_slotName) != null) skin.SetAttachment(_slotName, null);
            _attachmentShown = false;
        }

        public bool AttachmentShown => _attachmentShown;

        protected SkeletonAnimation Skin => _basicCharacter?.CharacterSkeleton?.GetComponent<SkeletonAnimation>();

        protected Coroutine Run(IEnumerator routine) => core.coroutines.CoroutineHandler.StartRoutine(routine);

        protected void ShowSfx() => _sfxControl?.Show(SfxName);

        protected void HideSfx() => _sfxControl?.Hide(SfxName);
    }
}
