using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Engine.Drawing;

namespace Vexo.Board.View.Objects;

/// <summary>The picture a drop icon shows for one kind of piece its generator drops.</summary>
public sealed record DropItem(ObjectType Type, Sprite? Sprite, Vector3 Scale);
