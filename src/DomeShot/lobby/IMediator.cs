namespace ui.dialogs.lobbyDialog
{
    /// <summary>Keeps one piece of the lobby's display in step with its model; the lobby's holder updates and ends it.</summary>
    public interface IMediator
    {
        void UpdateMediator(int characterIndex);
        void OnDestroyMediator();
    }
}
