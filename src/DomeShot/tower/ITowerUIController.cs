namespace tower
{
    /// <summary>The tower screen as the tower run sees it: told to draw itself once a set-up is done.</summary>
    public interface ITowerUIController
    {
        void SetupUI();
    }
}
