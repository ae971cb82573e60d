using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using platform.engine;
using tutorial.hints;

namespace combat.superkicks
{
    /// <summary>
    /// Finds the super kick of the player's or the bot's current character and fires it, and bans super kicks of
    /// both sides during the goal pause, the last seconds of a match and while the player's character is down.
    /// </summary>
    public sealed class UniqueSuperKickController : Behaviour
    {
        public CharactersCollection _charactersCollection;
        public List<UniqueSuperKick> _uniqueSuperKick = new();
        public kinds.DefaultSpell _defaultSpell;
        public CheckAction _checkAction;
        public bool _isCantUseSuperKick;
        public bool _isFall;

        // No skin set names this, so a side without a skin set fires the default super kick.
        private const CharacterNames NoCharacter = (CharacterNames)(-1);

        private readonly Subscriptions _bans = new();

        /// <summary>Either ban is on: no super kick from either side.</summary>
        public bool IsBanned => _isCantUseSuperKick || _isFall;
        public bool IsCantUseSuperKick => _isCantUseSuperKick;
        public bool IsFall => _isFall;

        protected internal override void Awake()
        {
            _charactersCollection ??= Game.Rewards?.GetCollection<CharactersCollection>(RewardCollectionType.Character);
            _defaultSpell ??= SuperKickAssets.DefaultSpell;
            if (_uniqueSuperKick.Count == 0) CollectAssets();
            _defaultSpell.AddListeners();
            for (int i = 0; i < _uniqueSuperKick.Count; i++)
                if (_uniqueSuperKick[i] != _defaultSpell) _uniqueSuperKick[i].AddListeners();
        }

        protected internal override void OnDestroy()
        {
            for (int i = 0; i < _uniqueSuperKick.Count; i++)
                if (_uniqueSuperKick[i] != _defaultSpell) _uniqueSuperKick[i].RemoveListeners();
            _defaultSpell?.RemoveListeners();
        }

        protected internal override void OnEnable()
        {
            _bans.Clear();
            _bans.On(GameEvents.FEW_SECOND_BEFORE_END_MATCH, BanSurerKick)
                .On(BackButtonEvents.MATCH_END_EVENT, UnBanSurerKick)
                .On(GameEvents.ON_GOAL, InvertBanSuperKick)
                .On(GameEvents.INVERT_BAN_SUPER_KICK, InvertBanSuperKick)
                .On(GameEvents.ON_CHARACTER_FALL, BanSurerKickBeforeFall)
                .On(GameEvents.ON_CHARACTER_UP, UnBanSurerKickAfterFall)
                .On<CharacterNames>(UniqueSuperKickEvents.USE_SUPER_KICK_FOR_MODIFICATOR, UseModifierSuperKick);
        }

        protected internal override void OnDisable() => _bans.Clear();

        /// <summary>Fires the side's super kick unless a ban is on.</summary>
        public void SuperKickSetup(bool isPlayer)
        {
            if (!IsBanned) SuperKickUse(isPlayer);
        }

        public void SuperKickUse(bool isPlayer)
        {
            UseSuperKickByName(GetCurrentCharName(isPlayer), isPlayer);
            CheckUseSuperKick(isPlayer);
        }

        /// <summary>Tells the hint watching the player's super kick that it was used.</summary>
        public void CheckUseSuperKick(bool isPlayer)
        {
            if (isPlayer) _checkAction?.CheckTheHint();
        }

        public static CharacterNames GetCurrentCharName(bool isPlayer)
        {
            SkinSet set = isPlayer ? Game.CurrentSkinSet : Game.AiSkin;
            return set != null ? set.GetCharacterName() : NoCharacter;
        }

        /// <summary>The super kick of the first skin set of that character; none when no set has one.</summary>
        public UniqueSuperKick GetSuperKickByName(CharacterNames names)
        {
            IReadOnlyList<SkinSet> sets = _charactersCollection?.SkinSets;
            if (sets == null) return null;
            for (int i = 0; i < sets.Count; i++)
                if (sets[i] != null && sets[i].GetCharacterName() == names) return SuperKickAssets.Find(sets[i].UniqueSuperKick);
            return null;
        }

        public void UseSuperKickByName(CharacterNames names, bool isPlayer)
        {
            UniqueSuperKick superKick = GetSuperKickByName(names) ?? _defaultSpell;
            superKick?.Activate(isPlayer);
        }

        /// <summary>A modifier's super kick of that character for the bot: no ban, no default.</summary>
        public void UseModifierSuperKick(CharacterNames names) => GetSuperKickByName(names)?.Activate(false);

        public string GetCurrentSuperKickSprite()
        {
            UniqueSuperKick superKick = GetSuperKickByName(GetCurrentCharName(true)) ?? _defaultSpell;
            return superKick != null ? superKick.BoostIconSprite : SuperKickAssets.DEFAULT_ICON;
        }

        public void BanSurerKick() => _isCantUseSuperKick = true;

        public void UnBanSurerKick()
        {
            _isCantUseSuperKick = false;
            _isFall = false;
        }

        public void InvertBanSuperKick()
        {
            _isFall = false;
            _isCantUseSuperKick = !_isCantUseSuperKick;
        }

        public void BanSurerKickBeforeFall() => _isFall = true;

        public void UnBanSurerKickAfterFall() => _isFall = false;

        // Every asset the characters name, once each, so their own listeners run during the match.
        private void CollectAssets()
        {
            IReadOnlyList<SkinSet> sets = _charactersCollection?.SkinSets;
            if (sets == null) return;
            for (int i = 0; i < sets.Count; i++)
            {
                UniqueSuperKick asset = sets[i] != null ? SuperKickAssets.Find(sets[i].UniqueSuperKick) : null;
                if (asset != null && !_uniqueSuperKick.Contains(asset)) _uniqueSuperKick.Add(asset);
            }
        }
    }
}
