/*
 * Checks that a GloblText component fills the Text label on its own object when it is added, using
 * the loaded text table.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Data;

public class GloblTextTests
{
    [Fact]
    public void A_label_gets_its_text_in_the_language_in_use_when_created()
    {
        DataHost.Start(SystemLanguage.Korean);
        DataHost.LoadGameData();
        var go = new GameObject("label", withRectTransform: true);
        var label = go.AddComponent<Text>();

        // The label must already be on the object and the id already set, since the text is
        // written during this call.
        go.AddComponent(new GloblText { e_TextInfo = E_TextInfo.GameOverLogo });

        Assert.Equal(TextInfo.dic![E_TextInfo.GameOverLogo].korean, label.Content);
    }

    [Fact]
    public void Without_a_label_nothing_changes_even_before_any_sheet_is_loaded()
    {
        DataHost.Start();
        var go = new GameObject("no label", withRectTransform: true);
        var image = go.AddComponent<Image>();

        // With no Text present the missing table must not be touched, or this call would throw.
        go.AddComponent(new GloblText { e_TextInfo = E_TextInfo.GameOverLogo });

        Assert.Null(go.GetComponent<Text>());
        Assert.Same(image, go.GetComponent<Graphic>());
        Assert.Null(TextInfo.dic);
    }
}
