using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;
using Orvo.Framework.RuntimeValueDistinguishing;

namespace Orvo.Framework.LevelManaging;

/// <summary>The ordered level scenes, the stored current position, level numbers among main and ignored levels, and chapters.</summary>
public partial class LevelList : StorableResource
{
    [Stored] public DistinguishableInt m_RawLevelIndex = new();
    [Stored] public List<string> sceneNames = new();
    [Stored] public List<string> levelNames = new();
    [Stored] public List<string> ignoredLevelNames = new();
    private readonly Func<int, string, bool> m_NameLevelSelector;
    private readonly Func<int, int, bool> m_IndexLevelSelector;
    [Stored] public int[]? m_ChapterLengths;

    public LevelList()
    {
        m_NameLevelSelector = IsChosenName;
        m_IndexLevelSelector = IsChosenIndex;
    }

    /// <summary>The current position in the whole list; a value outside it is reported and ignored.</summary>
    public int CurrentRawLevelIndex
    {
        get => m_RawLevelIndex.Value;
        set
        {
            if (value < 0 || value >= RawLevelCount)
            {
                Log.Error($"The index {value} is not in levels range (0-{RawLevelCount - 1})", this);
                return;
            }
            m_RawLevelIndex.Value = value;
        }
    }

    /// <summary>The current raw position counted from 1.</summary>
    public int CurrentRawLevelNumber { get => CurrentRawLevelIndex + 1; set => CurrentRawLevelIndex = value - 1; }

    /// <summary>The current entry's index among entries of its own kind; setting picks a main level.</summary>
    public int CurrentLevelIndex
    {
        get => RawIndexToLevelIndex(CurrentRawLevelIndex, IsIgnoredLevel(CurrentLevel));
        set => CurrentRawLevelIndex = LevelIndexToRawIndex(value, false);
    }

    /// <summary>The current position within its kind counted from 1; setting picks a main level.</summary>
    public int CurrentLevelNumber { get => CurrentLevelIndex + 1; set => CurrentLevelIndex = value - 1; }

    /// <summary>The scene name of the current entry.</summary>
    public string CurrentLevel => GetLevelByRawIndex(CurrentRawLevelIndex);

    /// <summary>The number of entries, main and ignored.</summary>
    public int RawLevelCount => levelNames.Count;

    /// <summary>The number of main (not ignored) levels.</summary>
    public int LevelCount
    {
        get
        {
            var count = 0;
            foreach (var name in levelNames) if (!IsIgnoredLevel(name)) count++;
            return count;
        }
    }

    /// <summary>A new list of the main-level names in list order.</summary>
    public List<string> LevelNames => levelNames.FindAll(name => !IsIgnoredLevel(name));

    /// <summary>A new list of the ignored entries in list order.</summary>
    public List<string> IgnoredLevelNames => levelNames.FindAll(IsIgnoredLevel);

    /// <summary>Applies the never-unload flag and initialises the position holder; raises nothing.</summary>
    public override void Initialize()
    {
        base.Initialize();
        m_RawLevelIndex ??= new DistinguishableInt();
        m_RawLevelIndex.Initialize();
    }

    /// <summary>Stores the current raw index.</summary>
    public override void Save() => TrySaveInt(this, CurrentRawLevelIndex);

    /// <summary>Takes the stored raw index (one outside the list is reported and ignored).</summary>
    public override void Load()
    {
        if (TryLoadInt(this, out var value)) CurrentRawLevelIndex = value;
    }

    /// <summary>Whether the scene name is listed as ignored (not a main level).</summary>
    public bool IsIgnoredLevel(string levelName) => ignoredLevelNames.Contains(levelName);
    /// <summary>Whether the scene is listed as ignored (not a main level).</summary>
    public bool IsIgnoredLevel(Scene scene) => IsIgnoredLevel(scene.Name);
    /// <summary>Whether the scene is an entry of the list.</summary>
    public bool IsLevelScene(Scene scene) => levelNames.Contains(scene.Name);

    /// <summary>True when the scene is the last entry of the whole list.</summary>
    public bool IsLastLevel(Scene levelScene) => levelNames.Count > 0 && levelNames[^1] == levelScene.Name;

    private bool IsChosenName(int rawLevelIndex, string sceneName) => levelNames[rawLevelIndex] == sceneName;
    private bool IsChosenIndex(int rawLevelIndex, int chosenIndex) => rawLevelIndex == chosenIndex;
}
