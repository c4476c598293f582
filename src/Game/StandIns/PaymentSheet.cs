/*
 * Builds and shows a modal sheet for one test purchase, then reports the player's choice through
 * one of two callbacks. Show lays out the text and the two buttons, puts the sheet over a dimmer
 * under one root, and hands that root to SceneManager so that it outlives a scene load. Both
 * buttons go through Close, which removes the sheet before it passes the answer on.
 */
using Hokm.Scenes;

namespace Hokm.StandIns;

/// <summary>The stand-in markets' payment sheet. It is plain on purpose: it speaks for the market, not for the game.</summary>
internal static class PaymentSheet
{
    private const float Height = 520;

    private static readonly Color Slate = Color.Hex(0x26303F);
    private static readonly BoxStyle Paper = new(Color.White, Color.Hex(0xEEF1F5)) { Radius = 36, Shadow = 30 };
    private static readonly BoxStyle Field = new(Color.Hex(0xE1E7EF)) { Radius = 18 };
    private static readonly TextStyle Plain = BodyText with { Color = Slate, Size = 29 };

    public static void Show(TextInfo market, string productId, Action onPay, Action onCancel)
    {
        var root = Group(nameof(PaymentSheet)).Ordered(Layer.StandIn);
        var sheet = Surface(Paper, 760, Height, Column(Gap,
            Text($"خرید آزمایشی · {market.Fa}", $"Test purchase · {market.En}", Plain with { Bold = true, Size = 38 }).Within(680),
            Row(SmallGap, Text("شناسهٔ کالا:", "Product:", Plain), Text(Plain with { Bold = true })
                .Set(label => (label.IsVerbatim, label.Text) = (true, productId)).Within(440)).On(Field, 32, 18),
            Paragraph(fa: "این خرید آزمایشی است. هیچ پولی از شما گرفته نمی‌شود و چیزی برای فروشنده ارسال نمی‌شود.",
                en: "This is a test purchase. No money is taken, and nothing is sent to the store.", 640, Plain),
            Space(0, 8),
            Row(Gap,
                TurquoiseButton(fa: "پرداخت", en: "Pay", 320).OnClick(() => Close(onPay)),
                PlainButton(fa: "انصراف", en: "Cancel", 320).OnClick(() => Close(onCancel))))).Blocking();
        // With t eased from 0 to 1, the vertical offset runs from -240 - Top to 280 - Top, so the
        // sheet travels exactly its own Height of 520.
        sheet.OnShow(Smooth, t => sheet.At(0, 20 - Top + (Height * (Ease.OutCubic(t) - 0.5f))));
        SceneManager.KeepAcrossLoads(root.Holding(Dimmer(), sheet));

        // The root goes first, so whatever the answer does next, such as opening another sheet,
        // finds this one hidden.
        void Close(Action answer)
        {
            root.Hidden().Destroy();
            answer();
        }
    }
}
