namespace Vexo.Net.Messages;

/// <summary>The record of a promotion's kind, carried as JSON text in its additional data.</summary>
public class PromotionAdditionalBaseDto
{
}
