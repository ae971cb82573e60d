namespace data.save
{
    /// <summary>Where the aggregate save is kept.</summary>
    public interface IDataSaver
    {
        void Save(Save save);

        /// <summary>The stored save, or a new game's when there is none (<paramref name="isNewGame"/> true).</summary>
        Save Load(out bool isNewGame);
    }
}
