namespace core.loader
{
    /// <summary>The lobby banner manager, subscribed to the dialogs once loading has ended.</summary>
    public interface IBannerManager
    {
        void AddListener();
    }

    /// <summary>The weekend-tournament switch, set from the remote configuration once loading has ended.</summary>
    public interface IWeekendTournamentSwitcher
    {
        void SetRemoteSwitch();
    }

    /// <summary>The wallet-payment shop, set up once the player's country is known.</summary>
    public interface IWalletShop
    {
        void InitShopData();
    }

    /// <summary>Marks the loader that finds the player's country; the pipeline sets the wallet shop up after it.</summary>
    public interface ICountryLoader
    {
    }
}
