namespace Orvo.Framework.LevelManaging;

public partial class LevelList
{
    /// <summary>The chapter of the current main level.</summary>
    public int CurrentChapterIndex => GetChapterIndex(CurrentLevelIndex);
    /// <summary>The chapter of the current main level, counted from 1.</summary>
    public int CurrentChapterNumber => CurrentChapterIndex + 1;
    /// <summary>The number of main levels in the current chapter.</summary>
    public int CurrentChapterLength => GetChapterLength(CurrentChapterIndex);
    /// <summary>The current main level's position within its chapter.</summary>
    public int CurrentChapterLevelIndex => GetChapterLevelIndex(CurrentLevelIndex);

    /// <summary>The chapter of a main level; the last chapter takes every level past the earlier ones.</summary>
    public int GetChapterIndex(int levelIndex)
    {
        var levelCount = LevelCount;
        if (levelIndex < 0 || levelIndex >= levelCount)
            throw new IndexOutOfRangeException($"Level index {levelIndex} is out of range of levels (0-{levelCount - 1}). Cannot return chapter index.");
        if (m_ChapterLengths is null || m_ChapterLengths.Length == 0) return 0;
        var sum = 0;
        for (var chapter = 0; chapter < m_ChapterLengths.Length; chapter++)
        {
            sum += m_ChapterLengths[chapter];
            if (sum > levelIndex) return chapter;
        }
        return m_ChapterLengths.Length - 1;
    }

    /// <summary>The chapter of a main level, counted from 1.</summary>
    public int GetChapterNumber(int levelIndex) => GetChapterIndex(levelIndex) + 1;

    /// <summary>The number of main levels in a chapter; the last one's length is what the earlier chapters leave.</summary>
    public int GetChapterLength(int chapterIndex)
    {
        var chapters = m_ChapterLengths is { Length: > 0 } lengths ? lengths.Length : 1;
        if (chapterIndex < 0 || chapterIndex >= chapters)
            throw new IndexOutOfRangeException($"Chapter index {chapterIndex} is out of chapters range (0-{chapters - 1})");
        if (chapterIndex < chapters - 1) return m_ChapterLengths![chapterIndex];
        return LevelCount - GetLevelsSum(chapterIndex);
    }

    /// <summary>The level's position inside its chapter.</summary>
    public int GetChapterLevelIndex(int levelIndex) => levelIndex - GetLevelsSum(GetChapterIndex(levelIndex));

    private int GetLevelsSum(int chapterCount)
    {
        var sum = 0;
        for (var chapter = 0; chapter < chapterCount && m_ChapterLengths is not null && chapter < m_ChapterLengths.Length; chapter++)
            sum += m_ChapterLengths[chapter];
        return sum;
    }
}
