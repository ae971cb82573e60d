using data.catalogue;
using platform.engine;
using platform.localization;
using platform.ui;

namespace tower.screens
{
    /// <summary>One opponent of the tower screen: its avatar, its translated name and the texts of its own modifiers.</summary>
    public class OpponentCard : Behaviour
    {
        public SkinAvatarTower _skinOpponent;
        public TowerSkinAnimationController _towerSkinAnimationController;
        public CharactersCollection _charactersCollection;
        public Text _opponentName;
        public Text _opponentModsText;
        public GameObject _rewardBlock;
        public Opponent _opponent;
        public bool _isLock;
        /// <summary>Where the card stands between switches.</summary>
        public System.Numerics.Vector3 _homePosition;

        public Opponent Opponent => _opponent;
        protected CharactersCollection Characters =>
            _charactersCollection ??= core.Game.Rewards?.GetCollection<CharactersCollection>(data.catalogue.RewardCollectionType.Character);

        public virtual void UpdateVisual(Opponent opponent)
        {
            if (opponent == null) return;
            _opponent = opponent;
            SetSkin(opponent.OpponentName);
            if (_opponentName != null)
            {
                SkinSet set = Characters?.GetCharacterSkinSet(opponent.OpponentName);
                _opponentName.Value = set == null ? opponent.OpponentName.ToString() : Localization.Translate(set.ItemNameKey);
            }
            if (GameObject.ActiveInHierarchy) StartCoroutine(SetDefault());
            SetDescriptionMods(opponent);
        }

        /// <summary>A frame on, the locked guard card ahead stands in its idle loop again.</summary>
        public virtual System.Collections.IEnumerator SetDefault()
        {
            yield return null;
            _towerSkinAnimationController?.SetDefaultGuard();
        }

        public virtual void UpdateAfterAnimation() => UpdateVisual(_opponent);

        /// <summary>The opponent's own modifiers, one a line, so the match ahead is readable before Play.</summary>
        public virtual void SetDescriptionMods(Opponent opponent)
        {
            if (_opponentModsText == null) return;
            var text = new System.Text.StringBuilder();
            foreach (OpponentMods mods in opponent.OpponentModsList)
                if (mods != null) text.Append(mods.GetDescription()).Append('\n');
            _opponentModsText.Value = text.ToString().TrimEnd('\n');
        }

        public virtual void SetSkin(CharacterNames characterNames) => ShowSkin(characterNames, _isLock);

        public void SetLockSkin(bool isLock)
        {
            _isLock = isLock;
            _skinOpponent?.SetLock(isLock);
        }

        protected void ShowSkin(CharacterNames character, bool greyed)
        {
            SkinSet set = Characters?.GetCharacterSkinSet(character);
            if (set == null)
            {
                core.logging.CustomLog.SendWarning($"Tower card: {character} has no skin set; the card keeps its avatar.");
                return;
            }
            _skinOpponent?.SetPlayerSkin(set, greyed);
        }
    }

    /// <summary>A guard still ahead: greyed, and its modifiers are not told yet.</summary>
    public sealed class OpponentCardClose : OpponentCard
    {
        public override void SetSkin(CharacterNames characterNames) => ShowSkin(characterNames, true);

        public override void SetDescriptionMods(Opponent opponent) { }
    }

    /// <summary>
    /// The boss: its life icons, its own modifier list and the boss modifiers the coming boss match switches on,
    /// each typed into its slot.
    /// </summary>
    public class OpponentCardBoss : OpponentCard
    {
        public TowerController _towerController;
        public Prefab _healTemplate;
        public Transform _targetSpawn;
        public Text _instantMod;
        public readonly List<TowerModElement> _towerModElements = new();
        public Button _buttonShowInfo;
        public GameObject _infoPanel;
        public float _yOffset;
        public Boss _boss;
        public readonly List<TowerHealBoss> _imagesHeals = new();
        public int _countHeal;
        public CharacterNames _currentCharacter;
        private Action showInfo;

        public IReadOnlyList<TowerHealBoss> Heals => _imagesHeals;

        protected internal override void Awake()
        {
            showInfo = () => _infoPanel?.SetActive(true);
            InstantHeals(_towerController?.Tower?.Boss.CountHealth ?? TowerData.MAX_BOX_LIFE);
        }

        protected internal override void OnEnable() => _buttonShowInfo?.OnClick.AddListener(showInfo);

        protected internal override void OnDisable() => _buttonShowInfo?.OnClick.RemoveListener(showInfo);

        /// <summary>The life icons for a boss of <paramref name="countHeals"/> lives, made afresh.</summary>
        public virtual void InstantHeals(int countHeals)
        {
            foreach (TowerHealBoss heal in _imagesHeals)
                if (heal != null && !heal.IsDestroyed) GameObject.Destroy(heal.GameObject);
            _imagesHeals.Clear();
            _countHeal = 0;
            if (_healTemplate == null || _targetSpawn == null) return;
            for (int i = 0; i < countHeals; i++)
            {
                GameObject icon = GameObject.Instantiate(_healTemplate, _targetSpawn);
                TowerHealBoss heal = icon.GetComponent<TowerHealBoss>();
                if (heal == null) continue;
                _imagesHeals.Add(heal);
            }
            _countHeal = _imagesHeals.Count;
            TowerScreenLayout.RowOfHeals(_imagesHeals);
        }

        /// <summary>Lives left are lit from the first icon on; the rest go out from the last one down.</summary>
        public virtual void UpdateBossHeal(int countHealsLeft)
        {
            // A tower whose boss lives changed since the icons were made gets its icons again.
            int lives = _towerController?.Tower?.Boss.CountHealth ?? _countHeal;
            if (lives != _countHeal) InstantHeals(lives);
            for (int i = 0; i < countHealsLeft && i < _countHeal; i++) _imagesHeals[i].SetHealStatus(true);
            for (int i = _countHeal - 1; i >= countHealsLeft && i >= 0; i--) _imagesHeals[i].SetHealStatus(false);
        }

        public override void UpdateVisual(Opponent opponent)
        {
            base.UpdateVisual(opponent);
            _boss = opponent as Boss;
            if (_buttonShowInfo != null) _buttonShowInfo.GameObject.SetActive(opponent is { IsEmptyMods: false });
        }

        public override void UpdateAfterAnimation() => UpdateVisual(_boss);

        /// <summary>A card without modifier slots (the locked boss ahead) stands in its idle loop again a frame on.</summary>
        public override System.Collections.IEnumerator SetDefault()
        {
            yield return null;
            if (_towerModElements.Count == 0) _towerSkinAnimationController?.SetDefaultBoss();
        }

        public override void SetDescriptionMods(Opponent opponent)
        {
            if (_instantMod == null) return;
            var text = new System.Text.StringBuilder();
            foreach (OpponentMods mods in opponent.OpponentModsList)
                if (mods != null) text.Append(mods.GetDescription()).Append('\n');
            _instantMod.Value = text.ToString();
        }

        public override void SetSkin(CharacterNames characterNames)
        {
            ShowSkin(characterNames, false);
            _currentCharacter = characterNames;
            LiftAvatar(characterNames);
        }

        // Bosses whose hair or headgear reaches the frame sit higher; the others stay at the holder's centre.
        protected void LiftAvatar(CharacterNames character)
        {
            float lift = TowerScreenValues.Current.OffsetOf(character)?.BossCardY ?? 0f;
            if (character is CharacterNames.Bruno or CharacterNames.Harly && lift == 0f) lift = _yOffset;
            _skinOpponent?.ChangeSkinPosition(lift, lift == 0f);
        }

        public void HideModElement()
        {
            foreach (TowerModElement element in _towerModElements) element?.GameObject.SetActive(false);
        }

        /// <summary>
        /// The boss modifiers of the coming match in their slots: boss match k (from 0) shows its modifier in slot 1,
        /// with the first one again in slot 0 in the second match when the boss brings it back; the last life shows
        /// its rule's set. Entries the boss's list lacks are left out, so a boss of two lives shows what it plays.
        /// </summary>
        public void SetDescriptionBossMod(Boss modBoss, int modShowNumber, bool showAll)
        {
            HideModElement();
            if (modBoss == null) return;
            foreach ((int slot, int mod) in BossModSlots(modBoss, modShowNumber, showAll)) ShowMod(modBoss, slot, mod);
        }

        public static IEnumerable<(int slot, int mod)> BossModSlots(Boss boss, int modShowNumber, bool showAll)
        {
            if (!showAll)
            {
                yield return (1, modShowNumber);
                if (modShowNumber == 1 && boss._firstModInSecondBattle) yield return (0, 0);
                yield break;
            }
            switch (boss._bossModsLastMatch)
            {
                case BossModsLastMatch.AllMods:
                    for (int i = 0; i < boss.BossModsList.Count; i++) yield return (i, i);
                    break;
                case BossModsLastMatch.ThirdAndSecond: yield return (0, 1); yield return (1, 2); break;
                case BossModsLastMatch.ThirdAndFirst: yield return (0, 0); yield return (1, 2); break;
                default: throw new ArgumentOutOfRangeException(nameof(boss), boss._bossModsLastMatch, "no such last-match rule");
            }
        }

        private void ShowMod(Boss boss, int slot, int mod)
        {
            if (mod < 0 || mod >= boss.BossModsList.Count || boss.BossModsList[mod] == null) return;
            if (slot < 0 || slot >= _towerModElements.Count) return;
            TowerModElement element = _towerModElements[slot];
            element.GameObject.SetActive(true);
            element.UpdateModVisual(boss.BossModsList[mod].GetDescription());
        }
    }

    /// <summary>The boss behind the guards: greyed, no lives and no modifiers shown.</summary>
    public sealed class OpponentCardBossClose : OpponentCardBoss
    {
        protected internal override void Awake() { }

        protected internal override void OnEnable() { }

        protected internal override void OnDisable() { }

        public override void InstantHeals(int countHeals) { }

        public override void UpdateBossHeal(int countHealsLeft) { }

        public override void SetDescriptionMods(Opponent opponent) { }

        public override void SetSkin(CharacterNames characterNames)
        {
            ShowSkin(characterNames, true);
            _currentCharacter = characterNames;
            LiftAvatar(characterNames);
        }
    }
}
