/*
 * Chooses which moment of a view's life completes its ShowViewAction.
 */
namespace Vexo.Core.Actions;

public enum ShowViewParams
{
    Immideatly = 0,
    WaitToShow = 1,
    WaitToHide = 2,
}
