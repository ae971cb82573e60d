/*
 * Sets up currency counters by hand for the counter tests. The scene and fresh save data come
 * first, then Coins and Gems hang counters under a shared root. SetCoins and ChangeGems alter the
 * saved bank, so a counter built before the change can react to it and one built after it starts
 * from it. Disposing this object disposes the scene.
 */
using System.Numerics;
using data.save;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.ui;
using shop.counters;

namespace DomeShot.Tests.Shop.Counters
{
    /// <summary>A coin and a gem counter on the dialog layer over a fresh saved game.</summary>
    internal sealed class CounterScene : IDisposable
    {
        public static readonly Color Normal = new(1f, 1f, 1f, 1f);
        public readonly DialogScene Scene = new();
        public readonly GameObject Root;

        public CounterScene()
        {
            new SavedData().Initialize();
            Root = RectTransform.CreateObject("Counters", Scene.Manager.Transform);
        }

        public CurrencyController Coins(bool debriefing = false)
        {
            GameObject go = RectTransform.CreateObject("Coins", Root.Transform);
            // Kept inactive until the text, icon and colour are wired, so the component does not
            // start up with empty fields.
            go.SetActive(false);
            var c = go.AddComponent<CurrencyController>();
            c._isDebriefingDialog = debriefing;
            c._valueTxt = RectTransform.CreateObject("Value", go.Transform).AddComponent<Text>();
            c._coinsIcon = RectTransform.CreateObject("Icon", go.Transform).AddComponent<Image>();
            c._textRect = (RectTransform)c._valueTxt.Transform;
            c._color = Normal;
            go.SetActive(true);
            return c;
        }

        public GemVisualController Gems()
        {
            GameObject go = RectTransform.CreateObject("Gems", Root.Transform);
            // Same order as for coins: wire first, activate last.
            go.SetActive(false);
            var g = go.AddComponent<GemVisualController>();
            g._gemsValueText = RectTransform.CreateObject("Value", go.Transform).AddComponent<Text>();
            g._iconImage = RectTransform.CreateObject("Icon", go.Transform).AddComponent<Image>();
            g._textTransform = g._gemsValueText.Transform;
            g._color = Normal;
            go.SetActive(true);
            return g;
        }

        /// <summary>
        /// Writes the difference, as the bank is changed by increments: from 300, a target of 850
        /// adds 550, and a target of 300 adds 0.
        /// </summary>
        public static void SetCoins(int coins) =>
            GetData.IncrementInt<BankData>(BankDataType.Coins, coins - GetData.GetInt<BankData>(BankDataType.Coins));

        /// <summary>Changes the gems as a purchase does: the bank first, the announcement after.</summary>
        public static void ChangeGems(int change)
        {
            GetData.IncrementInt<BankData>(BankDataType.Gems, change);
            // The event carries the change and not the new balance, which listeners can already
            // read from the bank.
            core.eventsystem.EventManager<int>.Invoke(configs.Constants.StoreEvents.UPDATE_GEMS_VALUE, change);
        }

        public void Dispose() => Scene.Dispose();
    }
}
