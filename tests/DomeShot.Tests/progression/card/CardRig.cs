/*
 * Prepares the saved data, rewards and dialog registration that the character card reads, then
 * opens the card and gives tests short ways into its parts. The constructor does the preparing;
 * Open must run before Mediators, Upgrade, Row or the text getters, since these go through Card,
 * which is null until then. Points, levels, coins and ownership sit in the static GetData store,
 * so a test sets them before Open to have them in the first drawing.
 */
using configs.Constants;
using core;
using core.loader;
using data.catalogue;
using data.save;
using DomeShot.Tests.Ui;
using platform.ui;
using progression;
using progression.card;
using ui.dialogs;

namespace DomeShot.Tests.Progression.Card
{
    /// <summary>The character card on the dialog layer over a fresh saved game past the training.</summary>
    internal sealed class CardRig : IDisposable
    {
        public readonly DialogScene Scene = new();
        public CharacterDialog Card;

        public CardRig()
        {
            new SavedData().Initialize();
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, -1);
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            LoadDataSystem.AllAssetsLoaded = true;
            CharacterDialog.Register();
            Own(CharacterNames.Rookie);
        }

        public int Coins
        {
            get => GetData.GetInt<BankData>(BankDataType.Coins);
            // The store takes a change and not a total, so the difference is added: with 1000
            // held, setting 10 adds -990.
            set => GetData.IncrementInt<BankData>(BankDataType.Coins, value - Coins);
        }

        public void Own(CharacterNames character)
        {
            List<int> open = GetData.Get<CollectionsData>().GetOpenCharacters();
            // The add goes into the list the save hands out, and the check keeps a second call
            // from listing the character twice.
            if (!open.Contains((int)character)) open.Add((int)character);
        }

        public void SetPoints(CharacterNames character, int points) => GetData.Get<PowerPointsData>().SetPoints(character, points);

        public void SetLevel(CharacterNames character, int level) => GetData.Get<LevelPowerData>().SetLevelPower(character, level);

        public int Level(CharacterNames character) => GetData.Get<LevelPowerData>().GetLevelPower(character);

        public CharacterDialog Open(params object[] parameters)
        {
            Card = (CharacterDialog)Scene.Manager.ShowDialogImmediately(nameof(CharacterDialog), parameters);
            // A few frames let the card draw itself before a test reads it.
            Scene.Step(3);
            return Card;
        }

        public CharacterMediatorsHolder Mediators => Card._characterMediatorsHolder;
        public UpgradeButtonVisual Upgrade => Card._upgradeButtonVisual;

        public string PowerText => Mediators._powerPointVisual._pointsText.Value;
        public string LevelText => Mediators._levelPowerVisual._numberOfLevelPowerText.Value;

        public CharacterParameterVisual Row(Parameters row) => Mediators._characterParameterVisualHolder._characterParameters[(int)row];

        public void Tap(Button button) => Scene.Tap((RectTransform)button.Transform);

        public void Dispose() => Scene.Dispose();
    }
}
