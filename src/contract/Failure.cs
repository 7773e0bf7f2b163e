namespace Corvane.Pallor.Contract;

/// <summary>The body of every answer that is not a success.</summary>
public sealed record Failure(FailureEnum Code, string Message);
