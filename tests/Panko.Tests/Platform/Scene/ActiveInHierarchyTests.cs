/*
 * Compares GameObject.ActiveInHierarchy with Walk, which works the answer out afresh from the
 * ActiveSelf flags. The theory builds root, parent and leaf as a chain, with off as a separate
 * inactive object, and reads every answer once. It then makes the change chosen by the enum value
 * and compares all objects again, so a kept answer that wasn't dropped shows up as a mismatch.
 */
namespace Panko.Tests.Platform.SceneTests;

/// <summary>An object keeps its answer to ActiveInHierarchy between changes of the hierarchy: asked before and
/// after a switch or a re-parenting anywhere above it, it must give the answer of a walk to the root.</summary>
[Collection("engine")]
public class ActiveInHierarchyTests
{
    /// <summary>
    /// A new value needs an InlineData line and a case in the switch; without a case the tree would
    /// stay unchanged.
    /// </summary>
    public enum Zmena { vypni_koren, vypni_rodica, zapni_rodica_znova, presun_pod_vypnuty, presun_ku_korenu, vypni_seba, klon_vypnuteho }

    static bool Walk(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    [Theory]
    [InlineData(Zmena.vypni_koren)]
    [InlineData(Zmena.vypni_rodica)]
    [InlineData(Zmena.zapni_rodica_znova)]
    [InlineData(Zmena.presun_pod_vypnuty)]
    [InlineData(Zmena.presun_ku_korenu)]
    [InlineData(Zmena.vypni_seba)]
    [InlineData(Zmena.klon_vypnuteho)]
    public void The_kept_answer_follows_every_change_above(Zmena zmena)
    {
        using var f = new EngineFixture();
        GameObject root = null, parent = null, leaf = null, off = null;
        f.Load("s", () =>
        {
            root = new GameObject("root");
            parent = new GameObject("parent");
            parent.Transform.SetParent(root.Transform, false);
            leaf = new GameObject("leaf");
            leaf.Transform.SetParent(parent.Transform, false);
            off = new GameObject("off");
            off.SetActive(false);
        });
        var all = new List<GameObject> { root, parent, leaf, off };
        // every answer asked, so each is kept before the change
        foreach (var go in all) Assert.Equal(Walk(go), go.ActiveInHierarchy);
        // Here the leaf must have kept a false answer before the parent is switched on again.
        if (zmena == Zmena.zapni_rodica_znova) { parent.SetActive(false); Assert.False(leaf.ActiveInHierarchy); }
        switch (zmena)
        {
            case Zmena.vypni_koren: root.SetActive(false); break;
            case Zmena.vypni_rodica: parent.SetActive(false); break;
            case Zmena.zapni_rodica_znova: parent.SetActive(true); break;
            case Zmena.presun_pod_vypnuty: parent.Transform.SetParent(off.Transform, false); break;
            // Reading the leaf between the two moves makes it keep false, which the second move
            // must undo. The parent ends without a parent of its own, not back under root.
            case Zmena.presun_ku_korenu: parent.Transform.SetParent(off.Transform, false); _ = leaf.ActiveInHierarchy; parent.Transform.SetParent(null, false); break;
            case Zmena.vypni_seba: leaf.SetActive(false); break;
            // The copy joins the list, so its answer is compared as well.
            case Zmena.klon_vypnuteho: all.Add(GameObject.Instantiate(off)); break;
        }
        foreach (var go in all) Assert.Equal(Walk(go), go.ActiveInHierarchy);
        // Off is inactive in every case, so the comparison above has covered at least one false
        // answer.
        Assert.Contains(all, go => !go.ActiveInHierarchy);
    }
}
