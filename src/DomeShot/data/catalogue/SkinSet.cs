/*
 * Holds one character read from JSON and turns it into something that can be drawn and heard.
 * PrepareSkinCache comes first: it fills _precachedSkin, makes it the starting PlayerSkin and, for
 * a character built from parts, subscribes to weapon changes. From then on OnWeaponChange replaces
 * PlayerSkin through the run's shared WeaponSkinProvider, until RemoveListeners is called.
 * PrepareCharacterToAct puts a skin chosen by the caller on a skeleton. The Play methods raise a
 * character's own sound event or fall back to a default picked by _isFemale.
 */
using System.Text.Json.Serialization;
using configs.Constants;
using core.eventsystem;
using data.configs;
using platform.engine;

namespace data.catalogue
{
    /// <summary>One playable character: its skeletal data, skins, super kick, icons and voice.</summary>
    public sealed class SkinSet : CollectionItem
    {
        private const string PRECACHED_SKIN_NAME = "Precached Skin{0}_";


        /// <summary>
        /// The converter reads the character by its enum name. The value later selects the voice
        /// events and the bot's pose reset, so renaming an enum member affects both the data and
        /// those branches.
        /// </summary>
        [JsonInclude, JsonConverter(typeof(EnumNameConverter<CharacterNames>))]
        private CharacterNames _characterName;
        [JsonInclude] private string _skeletonDataAsset;
        [JsonInclude] private string _animatorController;
        [JsonInclude] private string _nameTranslationKey;
        [JsonInclude] private string _giftIcon;
        [JsonInclude] private string _uniqueSuperKick;
        [JsonInclude] private float _giftIconLeftPadding;
        [JsonInclude] private bool _isCompleteSkin;
        [JsonInclude] private bool _isFemale;
        [JsonInclude] private float _waitingSoundFall;

        /// <summary>The one skin of a character drawn as a whole.</summary>
        public string CompleteSkin;

        /// <summary>The skins combined for a character drawn from parts.</summary>
        public List<string> SkinParts;

        /// <summary>
        /// Null until PrepareSkinCache runs, and so is MainVisual, which returns it.
        /// </summary>
        private CharacterSkin _precachedSkin;
        private string _skinName;
        /// <summary>
        /// Zero means no id has been given yet; ids start at 1 because the counter is incremented
        /// before it is read.
        /// </summary>
        private int _instanceId;
        private readonly Subscriptions subs = new();

        /// <summary>
        /// State shared by the skin sets of one engine runtime. Keeping it there rather than in
        /// static fields makes a new runtime start with a fresh counter and no provider.
        /// </summary>
        private sealed class RunState { public int LastInstanceId; public Func<SkinSet, int, CharacterSkin> WeaponSkinProvider; }

        private static RunState S => EngineRuntime.Current.GetOrCreate(static () => new RunState());

        /// <summary>
        /// Builds the skin of a character holding a weapon; the customization installs it for the current run.
        /// Until then a weapon change keeps the skin the character has.
        /// </summary>
        public static Func<SkinSet, int, CharacterSkin> WeaponSkinProvider
        {
            // Reading must not create the state, so a missing runtime or state gives null, which
            // OnWeaponChange handles. Writing goes through S, which creates the state when needed.
            get => EngineRuntime.CurrentOrNull?.Get<RunState>()?.WeaponSkinProvider;
            set => S.WeaponSkinProvider = value;
        }

        /// <summary>Unique among the skin sets of the run, given when first asked (sets are read from files before any run uses them).</summary>
        [JsonIgnore] public int InstanceId => _instanceId != 0 ? _instanceId : _instanceId = ++S.LastInstanceId;
        [JsonIgnore] public string SkeletonDataAsset => _skeletonDataAsset;
        [JsonIgnore] public string AnimatorController => _animatorController;
        [JsonIgnore] public string UniqueSuperKick => _uniqueSuperKick;
        [JsonIgnore] public bool IsFemale => _isFemale;
        [JsonIgnore] public bool IsCompleteSkin => _isCompleteSkin;
        [JsonIgnore] public float GiftIconLeftPadding => _giftIconLeftPadding;

        /// <summary>Seconds from the start of a fall to the sound of touching the ground.</summary>
        [JsonIgnore] public float WaitingSoundFall => _waitingSoundFall;

        /// <summary>
        /// Starts as the precached skin and changes with the weapon, while EnemySkin changes only
        /// through SetEnemySkin and stays null until then.
        /// </summary>
        [JsonIgnore] public CharacterSkin PlayerSkin { get; private set; }
        [JsonIgnore] public CharacterSkin EnemySkin { get; private set; }

        public override string ItemNameKey => _nameTranslationKey;
        public override string GiftIcon => _giftIcon;
        public override string LeagueGiftIcon => _giftIcon;
        protected override object MainVisual => _precachedSkin;

        public CharacterNames GetCharacterName() => _characterName;
        public CharacterNames GetCharacterId() => _characterName;
        public string GetSkinName() => _skinName;

        public void SetPlayerSkin(CharacterSkin skin) => PlayerSkin = skin;
        public void SetEnemySkin(CharacterSkin skin) => EnemySkin = skin;

        /// <summary>Whether the player owns this character.</summary>
        public bool IsRewarded()
        {
            // Ownership is looked up by the item's Index, not by its name. A false result can also
            // mean that the save link is not set yet, so it should not be stored as a lasting
            // answer.
            IOwnedCharacters owned = CatalogueSaveLinks.Characters;
            if (owned != null) return owned.OwnsCharacter(Index);
            EngineLog.Warning($"{_characterName}: the saved collection is not ready.");
            return false;
        }

        /// <summary>Builds the combined skin once; a character drawn from parts then follows weapon changes.</summary>
        public void PrepareSkinCache()
        {
            // The first set to ask for an id in a run gets 1 and the name "Precached Skin1_". The
            // id is kept, so the name stays the same for this set.
            _skinName = string.Format(PRECACHED_SKIN_NAME, InstanceId);
            _precachedSkin = new CharacterSkin(_skinName);
            // A complete character takes CompleteSkin first and then also any entries of
            // SkinParts, since the parts step runs for both kinds.
            if (_isCompleteSkin) CacheCompleteSkin();
            CacheSkinFromParts();
            // A character built from parts wears its base parts until the customization dresses it with a weapon.
            PlayerSkin ??= _precachedSkin;
            // Complete characters stay unsubscribed, so a weapon change cannot replace their
            // whole-body skin.
            if (!_isCompleteSkin) AddListeners();
        }

        /// <summary>
        /// Needs the _precachedSkin that PrepareSkinCache creates. It overwrites PlayerSkin,
        /// whereas a character built from parts keeps a skin it was already given.
        /// </summary>
        public void CacheCompleteSkin()
        {
            _precachedSkin.AddSkin(CompleteSkin);
            PlayerSkin = _precachedSkin;
        }

        public void CacheSkinFromParts()
        {
            // A character without a parts list is valid here and simply adds nothing; otherwise
            // the parts are added in list order.
            if (SkinParts == null) return;
            for (int i = 0; i < SkinParts.Count; i++) _precachedSkin.AddSkin(SkinParts[i]);
        }

        public void AddListeners()
        {
            // Dropping earlier subscriptions first keeps a repeated call from handling each weapon
            // change twice.
            subs.Clear();
            subs.On<int>(CustomizationEvents.ON_WEAPON_CHANGE, OnWeaponChange);
        }

        public void RemoveListeners() => subs.Clear();

        public void OnWeaponChange(int weaponIndex)
        {
            // Read once into a local so that the null check and the call below use the same
            // delegate.
            Func<SkinSet, int, CharacterSkin> provider = WeaponSkinProvider;
            if (provider == null)
            {
                EngineLog.Warning($"{_characterName}: no skin builder for weapon {weaponIndex} yet.");
                return;
            }
            CharacterSkin skin = provider(this, weaponIndex);
            // A null from the provider keeps the current skin, so the character is not left
            // undressed.
            if (skin != null) PlayerSkin = skin;
        }

        /// <summary>Dresses a skeleton of the screens.</summary>
        public void PrepareCharacterToAct(ICharacterSkeleton skeleton, CharacterSkin skin)
        {
            // The skin comes from the caller, so either PlayerSkin or EnemySkin can be passed;
            // neither property is read here.
            Dress(skeleton, skin);
            FinishDressing(skeleton);
        }

        /// <summary>Dresses a skeleton of the match.</summary>
        public void PrepareCharacterToAct(ICharacterSkeleton skeleton, CharacterSkin skin, bool isAi)
        {
            // Same steps as the other overload, with room for a full pose reset between putting
            // the skin on and the final pose update.
            Dress(skeleton, skin);
            // These two rigs keep poses from the player's animations unless fully reset when worn by the bot.
            if (isAi && (_characterName == CharacterNames.Freddy || _characterName == CharacterNames.Witcher)) skeleton.SetToSetupPose();
            FinishDressing(skeleton);
        }

        private void Dress(ICharacterSkeleton skeleton, CharacterSkin skin)
        {
            // The initial skin name is set before the data is loaded, so a load that follows
            // already finds it. Characters built from parts leave the skeleton's existing name
            // alone.
            if (_isCompleteSkin) skeleton.InitialSkinName = CompleteSkin;
            // Data is swapped only when the id differs, which spares a reload when the skeleton
            // already shows this character. The skin follows, once the right data is in place.
            if (!string.Equals(skeleton.SkeletonDataId, _skeletonDataAsset, StringComparison.Ordinal)) skeleton.SetSkeletonData(_skeletonDataAsset);
            skeleton.SetSkin(skin);
        }

        private static void FinishDressing(ICharacterSkeleton skeleton)
        {
            // Slots are reset after the skin is set, then the pose is updated with zero elapsed
            // time, so the new look is applied without advancing an animation.
            skeleton.SetSlotsToSetupPose();
            skeleton.UpdatePose(0f);
        }

        public void PlayStorySound()
        {
            // Four characters have a story voice of their own; null sends the others to the
            // default.
            string own = _characterName switch
            {
                CharacterNames.Harly => StorySoundEvents.STORY_CRAZY_VOICE,
                CharacterNames.Sofi => StorySoundEvents.STORY_SOPHIE_VOICE,
                CharacterNames.Bruno => StorySoundEvents.STORY_BRUNO_VOICE,
                CharacterNames.Leon => StorySoundEvents.STORY_LEON_VOICE,
                _ => null,
            };
            if (own != null) EventManager.Invoke(own);
            else StorySoundDefault();
        }

        public void PlayHitSound()
        {
            // Bruno alone has his own hit sound; Leon, who has his own laugh and scare, uses the
            // default here.
            if (_characterName == CharacterNames.Bruno) EventManager.Invoke(PlayerControlEvents.BRUNO_HIT);
            else HitSoundDefault();
        }

        public void PlayLaughSound()
        {
            if (_characterName == CharacterNames.Leon) EventManager.Invoke(PlayerControlEvents.LEON_LAUGH);
            else if (_characterName == CharacterNames.Bruno) EventManager.Invoke(PlayerControlEvents.BRUNO_LAUGH);
            else LaughSoundDefault();
        }

        public void PlayScarySound()
        {
            if (_characterName == CharacterNames.Leon) EventManager.Invoke(PlayerControlEvents.LEON_SCARY);
            else if (_characterName == CharacterNames.Bruno) EventManager.Invoke(PlayerControlEvents.BRUNO_SCARY);
            else ScarySoundDefault();
        }

        public void PlayJumpSound()
        {
            if (_characterName == CharacterNames.Bruno) EventManager.Invoke(PlayerControlEvents.BRUNO_JUMP);
            else JumpSoundDefault();
        }

        public void StorySoundDefault()
        {
            // Only a male default exists, so a female character without her own story voice,
            // unlike Harly or Sofi, stays silent.
            if (!_isFemale) EventManager.Invoke(StorySoundEvents.STORY_MAN_VOICE);
        }

        /// <summary>
        /// Unlike the story default, this one and the three below raise an event for both sexes.
        /// </summary>
        public void HitSoundDefault() =>
            EventManager.Invoke(_isFemale ? FemaleActionSound.GET_HIT : CombatEvents.DEAL_DAMAGE_MALE_SOUND);

        public void LaughSoundDefault() =>
            EventManager.Invoke(_isFemale ? FemaleActionSound.FATALITY_LAUGH : FatalityEvents.FATALITY_LAUGH_OF_VICTORY);

        public void ScarySoundDefault() =>
            EventManager.Invoke(_isFemale ? FemaleActionSound.FATALITY_SCARY : FatalityEvents.FATALITY_SOUND_OF_SCARE);

        public void JumpSoundDefault() =>
            EventManager.Invoke(_isFemale ? FemaleActionSound.JUMP : PlayerControlEvents.JUMP_IF_GROUNDED);
    }
}
