/*
 * Holds the words of two successive levels as parallel name and goal lists, seventeen languages
 * each, in the order written out in GadgetWords. A reader takes the entry by its place in the run
 * and then uses the same language index in both lists. A new level's entry therefore has to go in
 * at that level's place in the run, with both lists complete.
 */
namespace Quadform.Scenes.Lang.Runs;

/// <summary>The names and goals of a run of levels, in level order; see <see cref="LevelWordRuns"/>.</summary>
internal static class MirrorWords
{
    /// <summary>
    /// Names are wrapped 5, 6, 6 and goals 4, 5, 4, 4, so find a language by counting, not by row
    /// or column. German, index 8, is the fourth string in the second row of names but the last in
    /// the second row of goals. The foe count, 4 and then 3, is typed into the goal of each
    /// language and must change in all seventeen together.
    /// </summary>
    public static readonly IReadOnlyList<LevelWords> All =
    [
        new(
            [
                "Hall of Mirrors", "La galerie des glaces", "La sala de los espejos", "De spiegelzaal", "La sala degli specchi",
                "镜之厅", "鏡の間", "거울의 방", "Spiegelsaal", "Зеркальный зал", "O salão dos espelhos",
                "दर्पण महल", "Aula Cermin", "Aynalı Salon", "ห้องกระจก", "Dewan Cermin", "Die Spieëlsaal",
            ],
            [
                "Beat the 4 real foes", "Battez les 4 vrais ennemis", "Vence a los 4 enemigos reales", "Versla de 4 echte vijanden",
                "Sconfiggi i 4 veri nemici", "击败4个真正的敌人", "本物の敵4体を倒せ", "진짜 적 4명 처치", "Besiege die 4 echten Feinde",
                "Победи 4 настоящих врагов", "Vença os 4 inimigos reais", "4 असली दुश्मनों को हराएँ", "Kalahkan 4 musuh asli",
                "4 gerçek düşmanı yen", "ชนะศัตรูตัวจริง 4 ตัว", "Kalahkan 4 musuh sebenar", "Verslaan die 4 regte vyande",
            ]),
        new(
            [
                "Mirror Lake", "Le lac miroir", "El lago espejo", "Het spiegelmeer", "Il lago specchio",
                "镜湖", "鏡の湖", "거울 호수", "Spiegelsee", "Зеркальное озеро", "O lago espelho",
                "दर्पण झील", "Danau Cermin", "Ayna Gölü", "ทะเลสาบกระจก", "Tasik Cermin", "Die Spieëlmeer",
            ],
            [
                "Take the key, beat 3 raiders", "Prenez la clé, battez 3 pillards", "Coge la llave, vence a 3", "Pak de sleutel, versla 3 rovers",
                "Prendi la chiave, batti 3 predoni", "拿到钥匙，击败3个掠夺者", "鍵を取り、3体を倒せ", "열쇠를 얻고 3명 처치", "Nimm den Schlüssel, besiege 3",
                "Возьми ключ, победи 3", "Pegue a chave, vença 3", "चाबी लें, 3 को हराएँ", "Ambil kunci, kalahkan 3",
                "Anahtarı al, 3 düşmanı yen", "เก็บกุญแจ ชนะ 3 ตัว", "Ambil kunci, kalahkan 3", "Vat die sleutel, verslaan 3",
            ]),
    ];
}
