/*
 * Carries the error code that LevelChainFailures passes to the return-to-map signal when a level
 * command fails; without a given code it is ErrorEnum.Loading, as for other exceptions there.
 */
using Vexo.Player.Models;

namespace Vexo.App.Level;

/// <summary>Why a level could not be started; the error window shows <see cref="Error"/>.</summary>
public sealed class LevelStartException : Exception
{
    public LevelStartException()
        : this(ErrorEnum.Loading, "The level could not be started.")
    {
    }

    public LevelStartException(string message)
        : this(ErrorEnum.Loading, message)
    {
    }

    /// <summary>
    /// Sets the code itself, since the chained overload takes no inner exception.
    /// </summary>
    public LevelStartException(string message, Exception innerException)
        : base(message, innerException)
    {
        Error = ErrorEnum.Loading;
    }

    public LevelStartException(ErrorEnum error, string message)
        : base(message)
    {
        Error = error;
    }

    public ErrorEnum Error { get; }
}
