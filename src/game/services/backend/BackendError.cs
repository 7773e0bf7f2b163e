namespace Corvane.Pallor.Services;

/// <summary>Why a backend call failed: a number, and a text for the analytics.</summary>
public sealed record BackendError(BackendErrorEnum Code, string Text);
