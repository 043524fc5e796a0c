namespace Velmora.Reliability.Tests.Content;

/// <summary>The ways a content file is damaged.</summary>
public enum MutationKind
{
    DeleteMember,
    DuplicateMember,
    RetypeValue,
    BreakReference,
    CutText,
}
