/*
 * Supplies the names and goal texts of five successive levels in seventeen languages, as constant
 * data with no logic. Each LevelWords pairs two parallel lists, names first and goals second, so
 * one language index picks the matching text from both. The languages stand in the order that
 * GadgetWords writes out, from English at 0 to Afrikaans at 16. No level number or language code
 * is stored, so position alone carries the meaning: moving an entry gives its words to another
 * level, and moving a string gives it to another language. The table is built once, when the class
 * is initialised, and then shared by its readers.
 */
namespace Quadform.Scenes.Lang.Runs;

/// <summary>The names and goals of a run of levels, in level order; see <see cref="LevelWordRuns"/>.</summary>
internal static class FinalWords
{
    /// <summary>
    /// Rows hold 5, 5, 5 and 2 strings, so German, index 8, is the fourth string of a second row:
    /// "Signal auf den Containern" goes with "Drohnen-Bake, Schlüssel, besiege 7". The compiler
    /// does not count the strings; with the Dutch one at 3 left out, index 3 would give Italian and
    /// the rest would shift too. Equal neighbours must both stay: "Portal, 2 kunci, kalahkan 7"
    /// stands at 12 for Indonesian and at 15 for Malay. Counts are plain text, so a changed count
    /// means editing seventeen goals, and sometimes the noun: Russian "2 ключа" would become "5
    /// ключей".
    /// </summary>
    public static readonly IReadOnlyList<LevelWords> All =
    [
        new(
            ["Signal on the Stacks", "Signal sur les conteneurs", "Señal en los contenedores", "Signaal op de containers", "Segnale sui container",
             "集装箱上的信号", "コンテナの上の信号", "컨테이너 위의 신호", "Signal auf den Containern", "Сигнал на контейнерах",
             "Sinal nos contêineres", "कंटेनरों पर सिग्नल", "Sinyal di Atas Kontainer", "Konteynerlerdeki Sinyal", "สัญญาณบนตู้คอนเทนเนอร์",
             "Isyarat di Atas Kontena", "Sein op die Houers"],
            ["Drone beacon, key, beat 7", "Balise en drone, clé, bats 7", "Baliza con dron, llave, vence 7", "Dronebaken, sleutel, versla 7", "Faro col drone, chiave, batti 7",
             "无人机信标、钥匙、击败7个", "ドローンで信号灯、鍵、7体撃破", "드론으로 신호등, 열쇠, 7명 처치", "Drohnen-Bake, Schlüssel, besiege 7", "Маяк дроном, ключ, победи 7",
             "Farol com drone, chave, vença 7", "ड्रोन से बीकन, चाबी, 7 को हराओ", "Suar drone, kunci, kalahkan 7", "Drone ile işaret, anahtar, 7 yen", "ทำลายสัญญาณด้วยโดรน กุญแจ ชนะ 7",
             "Suar dron, kunci, kalahkan 7", "Hommeltuigbaken, sleutel, klop 7"]),
        new(
            ["The Lion's Trail", "La Piste du Lion", "El Rastro del León", "Het Spoor van de Leeuw", "La Pista del Leone",
             "狮子的追踪", "ライオンの追跡", "사자의 추적", "Die Fährte des Löwen", "След льва",
             "A Trilha do Leão", "शेर का सुराग", "Jejak Sang Singa", "Aslanın İzi", "รอยตามของสิงโต",
             "Jejak Singa", "Die Leeu se Spoor"],
            ["Lion: 3 scents, beat 7", "Lion : 3 odeurs, bats 7", "León: 3 rastros, vence 7", "Leeuw: 3 geuren, versla 7", "Leone: 3 tracce, batti 7",
             "狮子：3处气味，击败7个", "ライオンで匂い3つ、7体撃破", "사자: 냄새 3개, 7명 처치", "Löwe: 3 Fährten, besiege 7", "Лев: 3 следа, победи 7",
             "Leão: 3 rastros, vença 7", "शेर: 3 गंध, 7 को हराओ", "Singa: 3 jejak, kalahkan 7", "Aslan: 3 iz, 7 yen", "สิงโต: กลิ่น 3 จุด ชนะ 7",
             "Singa: 3 bau, kalahkan 7", "Leeu: 3 reuke, klop 7"]),
        new(
            ["Midnight Getaway", "Fuite de Minuit", "Huida de Medianoche", "Middernachtvlucht", "Fuga di Mezzanotte",
             "午夜逃亡", "真夜中の逃走", "한밤의 도주", "Flucht um Mitternacht", "Полуночный побег",
             "Fuga à Meia-Noite", "आधी रात का भागना", "Pelarian Tengah Malam", "Gece Yarısı Kaçışı", "หลบหนียามเที่ยงคืน",
             "Larian Tengah Malam", "Middernagtelike Ontsnapping"],
            ["Flares, 2 cars, beat 6", "Fusées, 2 voitures, bats 6", "Bengalas, 2 coches, vence 6", "Fakkels, 2 auto's, versla 6", "Razzi, 2 auto, batti 6",
             "信号弹、2辆车、击败6个", "発炎筒、車2台、6体撃破", "조명탄, 차 2대, 6명 처치", "Fackeln, 2 Autos, besiege 6", "Факелы, 2 машины, победи 6",
             "Sinais, 2 carros, vença 6", "फ्लेयर, 2 कारें, 6 को हराओ", "Suar, 2 mobil, kalahkan 6", "Fişekler, 2 araba, 6 yen", "พลุ รถ 2 คัน ชนะ 6",
             "Suar, 2 kereta, kalahkan 6", "Fakkels, 2 motors, klop 6"]),
        new(
            ["The Flood Gate", "La Vanne", "La Compuerta", "De Sluisdeur", "La Chiusa",
             "泄洪闸", "水門", "수문", "Das Fluttor", "Шлюз",
             "A Comporta", "बाढ़ का फाटक", "Pintu Air", "Su Kapağı", "ประตูน้ำ",
             "Pintu Air Banjir", "Die Sluis"],
            ["Portal, 2 keys, beat 7", "Portail, 2 clés, bats 7", "Portal, 2 llaves, vence 7", "Portaal, 2 sleutels, versla 7", "Portale, 2 chiavi, batti 7",
             "传送门、2把钥匙、击败7个", "ポータル、鍵2つ、7体撃破", "포털, 열쇠 2개, 7명 처치", "Portal, 2 Schlüssel, besiege 7", "Портал, 2 ключа, победи 7",
             "Portal, 2 chaves, vença 7", "पोर्टल, 2 चाबियाँ, 7 को हराओ", "Portal, 2 kunci, kalahkan 7", "Portal, 2 anahtar, 7 yen", "ประตูมิติ กุญแจ 2 ดอก ชนะ 7",
             "Portal, 2 kunci, kalahkan 7", "Portaal, 2 sleutels, klop 7"]),
        new(
            ["The Warlord", "Le Seigneur de Guerre", "El Señor de la Guerra", "De Krijgsheer", "Il Signore della Guerra",
             "军阀", "ウォーロード", "군벌 대장", "Der Kriegsherr", "Военачальник",
             "O Senhor da Guerra", "सरदार", "Sang Panglima", "Savaş Beyi", "จอมทัพ",
             "Panglima Perang", "Die Krygsheer"],
            ["Beat the Warlord and gang", "Bats le seigneur et sa bande", "Vence al señor y su banda", "Versla de krijgsheer en bende", "Batti il signore e la banda",
             "击败军阀和他的帮派", "ウォーロードと手下を倒せ", "군벌과 그 일당을 처치", "Besiege Kriegsherr und Bande", "Победи военачальника и банду",
             "Vença o senhor e sua gangue", "सरदार और उसके गिरोह को हराओ", "Kalahkan panglima dan gengnya", "Savaş Beyini ve çetesini yen", "ชนะจอมทัพและแก๊งของเขา",
             "Kalahkan panglima dan gengnya", "Klop die krygsheer en sy bende"]),
    ];
}
