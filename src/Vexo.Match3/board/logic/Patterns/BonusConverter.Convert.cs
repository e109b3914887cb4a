using System.Collections.Concurrent;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Logic.Patterns;

public sealed partial class BonusConverter
{
    private static readonly ConcurrentDictionary<ObjectColor, FOFSettings> s_colorSettings = new();

    /// <summary>Makes the special piece with the factory, and the piece takes over all its parts, keeping its id.</summary>
    public void Convert(IFieldObject piece)
    {
        var factory = Library.FieldObjectFactoryService
            ?? throw new InvalidOperationException("A bonus converter needs IFieldObjectFactory bound in BindManager.");
        var special = TakesColor
            ? factory.CreateObject(SpecialType, ColorSettings(WithColor ? piece.InfoParameters.Color : ObjectColor.Uncertain))
            : factory.CreateObject(SpecialType);
        special.InfoParameters.Position = piece.InfoParameters.Position;
        piece.CopyFrom(special);
        special.Recycling();
    }

    // Settings are never changed once made, so one per colour serves every conversion.
    private static FOFSettings ColorSettings(ObjectColor color) =>
        s_colorSettings.GetOrAdd(color, static c => new FOFSettings(FOFParameter.Color, c));
}
