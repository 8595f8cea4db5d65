namespace DeepDrill.Progression;

public sealed partial class PlayerLevel
{
    /// <summary>The quest of one level. It counts from <see cref="Begin"/> until it is done or reset.</summary>
    public interface IPlayerLevelRequirment
    {
        string Description { get; }

        /// <summary>"current/target". The text is rebuilt only when the count changes, so it may be read every frame.</summary>
        string ProgressString { get; }

        bool IsDone { get; }

        void Begin();

        void Reset();

        /// <summary>Called every game frame while this is the current requirement.</summary>
        void Update();

        string GetSaveString();

        /// <summary>Restores the progress, after <see cref="Begin"/>. A bad text is logged and changes nothing.</summary>
        bool LoadFromSaveString(string saveString, string debugKey);
    }
}
