namespace SummitRun.LocalServices.Messaging;

/// <summary>A message pushed to the game: who sent it and its data pairs.</summary>
public sealed record PushMessage(string From, IReadOnlyDictionary<string, string> Data);
