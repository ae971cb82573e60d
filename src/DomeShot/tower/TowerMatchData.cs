using data.configs;

namespace tower
{
    /// <summary>Which tower a tower match belongs to and which of its phases is played.</summary>
    public sealed record TowerMatchData(int NumberOfMatch, LeaguesType LeaguesType);
}
