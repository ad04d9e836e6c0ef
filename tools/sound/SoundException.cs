namespace Lanterns.Sound;

/// <summary>A mistake in a source or a missing program: told to the author in plain words, without a stack trace.</summary>
internal sealed class SoundException(string message) : Exception(message);
