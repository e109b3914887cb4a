/*
 * Carries an untyped context, which may be null for none.
 */
namespace Vexo.Core.States;

public interface IDataContextObject
{
    object? DataContext { get; set; }
}
