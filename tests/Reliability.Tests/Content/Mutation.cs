namespace Velmora.Reliability.Tests.Content;

/// <summary>One damage to one content file: which file, how, at which node of its JSON tree, with which replacement.</summary>
public sealed record Mutation(string File, MutationKind Kind, int Node, int Choice);
