/*
 * Holds the default look of the built-in controls as style sheet text, parsed once into Rules. Its
 * selectors go by type name, class and state. The colours and many sizes are variables that the
 * text reads but does not define, so they have to come from elsewhere.
 */
namespace Brindlemoor.Engine.Elements;

/// <summary>The theme's look for the toolkit's own controls. Any rule of any other sheet outranks it.</summary>
internal static class BaseSheet
{
    /// <summary>
    /// Between rules of equal specificity the later one wins, so the plain Button rule must follow
    /// '.panel, Button' for its gold to replace the parchment. The horizontal bar's rule has two
    /// classes and beats the single-class one: it undoes top and width, which moves the bar from
    /// the right edge to the bottom.
    /// </summary>
    private const string Source = """
        .panel, Button {
          background-color: var(--parchment);
          border: var(--border-width) solid var(--ink);
          border-radius: var(--corner-radius);
          box-shadow: 0 var(--shadow-drop) var(--shadow);
        }
        .card {
          background-color: var(--cream);
          border: var(--card-border-width) solid var(--card-edge);
          border-radius: var(--card-corner-radius);
        }
        .row { flex-direction: row; align-items: center; }
        .heading { font-size: var(--heading-text-size); }
        .title { font-size: var(--title-text-size); }

        Button {
          background-color: var(--gold);
          border-radius: var(--card-corner-radius);
          padding: 8px 24px;
          align-items: center;
          justify-content: center;
          text-align: center;
        }
        Button:hover { filter: brightness(1.08); }
        Button:active { filter: brightness(0.92); translate: 0 4px; box-shadow: 0 2px var(--shadow); }
        Button:disabled { background-color: var(--track); opacity: 0.6; box-shadow: none; }
        Button.bare, Button.bare:active, Button.bare:disabled {
          background-color: transparent;
          border: none;
          box-shadow: none;
          padding: 0;
          translate: 0;
        }

        ScrollView { overflow: hidden; }
        .scroll-view__content { flex-grow: 1; flex-shrink: 0; }
        .scroll-view--horizontal, .scroll-view--horizontal > .scroll-view__content { flex-direction: row; }
        .scroll-view__bar { position: absolute; top: 0; right: 0; bottom: 0; width: 16px; }
        .scroll-view--horizontal > .scroll-view__bar { top: auto; left: 0; width: auto; height: 16px; }
        """;

    public static readonly RuleSet Rules = SheetReader.Read(Source, nameof(BaseSheet));
}
