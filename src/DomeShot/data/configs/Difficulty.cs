namespace data.configs
{
    /// <summary>How hard a bot plays, from the training bot up.</summary>
    public enum Difficulty { Tutor = 0, Zero = 1, VeryNoob = 2, Noob = 3, Easy = 4, Medium = 5, Hard = 6, Nightmare = 7 }
}
